using System.Globalization;

namespace Swish.Tests.Game.Widgets;

/// <summary>Runs the test under another current culture and puts the old one back.</summary>
sealed class CultureScope : IDisposable
{
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
