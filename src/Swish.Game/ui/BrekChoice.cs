using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>A row that offers a few choices: a press on <see cref="mainImage"/> takes the next one (after the last,
/// the first) and <see cref="shown"/> names the one chosen. Owners read and write <see cref="value"/>.</summary>
public sealed class BrekChoice : Behaviour, IFocusable
{
    public ReactiveProperty<int> value = new();
    public int[] values = [];
    public OptionRows.Words[] names = [];
    public Image? mainImage;
    public Text? shown;

    protected override void OnEnable()
    {
        mainImage?.OnPointerDownAsObservable().Subscribe(_ => Next()).AddToDisable(this);
        value.Subscribe(Show).AddToDisable(this);
        TextLanguage.Of(World).russian.Subscribe(_ => Show(value.Value)).AddToDisable(this);
    }

    void Next()
    {
        if (values.Length == 0) return;
        int at = Array.IndexOf(values, value.Value);
        value.Value = values[(at + 1) % values.Length];
        BrekSound.Click();
    }

    void Show(int chosen)
    {
        int at = Array.IndexOf(values, chosen);
        if (shown == null || at < 0 || at >= names.Length) return;
        shown.Value = BrekLab.IsRu() ? names[at].Russian : names[at].English;
    }
}
