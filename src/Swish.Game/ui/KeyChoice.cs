using R3;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>A row that chooses the key of one action: pressed, it asks for a key, and the next key pressed is
/// bound if nothing else uses it, or refused with a notice saying what does; either way the row shows the key
/// then bound. Closing the panel stops the asking.</summary>
public sealed class KeyChoice : Behaviour, IFocusable
{
    public KeyAction action;
    public Image? mainImage;
    public Text? keyText;

    static KeyBindings Keys => AccessOptions.Of(World.Current!).keys;

    bool IsChoosing => Keys.Choosing == action;

    protected override void OnEnable()
    {
        mainImage?.OnPointerDownAsObservable().Subscribe(_ => Ask()).AddToDisable(this);
        Show();
    }

    protected override void OnDisable()
    {
        if (!IsChoosing) return;
        Keys.Choosing = null;
        Show();
    }

    protected override void Update()
    {
        if (!IsChoosing || World.Keys.CodeDown is not (var code and not 0)) return;
        var keys = Keys;
        keys.Choosing = null;
        bool ru = BrekLab.IsRu();
        if (keys.TryBind(action, code, ru, out var refusal)) BrekSound.Click();
        else BrekToast.Show(refusal);
        Show();
    }

    void Ask()
    {
        Keys.Choosing = action;
        BrekSound.Click();
        if (keyText != null) keyText.Value = BrekLab.IsRu() ? "Нажмите клавишу" : "Press a key";
    }

    void Show()
    {
        if (keyText != null) keyText.Value = KeyCodes.Name(Keys[action], BrekLab.IsRu());
    }
}
