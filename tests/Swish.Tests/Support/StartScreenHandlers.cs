using Swish.Game;

namespace Swish.Tests.Support;

/// <summary>Publishes a named button's click as the button itself would, for presses that need no pointer:
/// a second press in the same frame, or a button hidden behind another panel.</summary>
static class StartScreenHandlers
{
    public static void Click(string nameObject)
    {
        var button = BrekButton.GetButton(nameObject) ?? new BrekButton { nameObject = nameObject };
        BrekButton.onClick.OnNext(button);
    }
}
