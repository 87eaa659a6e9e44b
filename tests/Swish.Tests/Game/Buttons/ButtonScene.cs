using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Hosting;
using Swish.Engine.Rendering;
using Swish.Engine.UI;
using Swish.Game;
using Swish.Tests.Engine.UI;

namespace Swish.Tests.Game.Buttons;

/// <summary>A canvas with an event system where buttons are laid out in a row of 200 x 200 cells, each built
/// inactive, set up as a scene would and then shown. Records every click published on the kit's subject.</summary>
public sealed class ButtonScene : IDisposable
{
    const float cell = 200f;
    readonly UiScene ui = new();
    int cells;

    public ButtonScene() => BrekButton.onClick.Subscribe(b => Published.Add(b));

    public HeadlessHost Host => ui.Host;
    public List<BrekButton> Published { get; } = new();

    /// <summary>The names of the clips played so far, in the order their players were made.</summary>
    public string[] Players => BrekSound.clips.Select(c => c.clipName).ToArray();

    /// <summary>A button whose own element is a clickable image.</summary>
    public BrekButton ImageButton(string name, Action<BrekButton>? configure = null)
    {
        var element = NextCell(name);
        element.GameObject.AddComponent<Image>().Color = new Color(0.2f, 0.6f, 0.9f);
        return Activate(element, name, configure);
    }

    /// <summary>A button whose element is a UI button, drawn by an icon image on a child.</summary>
    public BrekButton PlainButton(string name, Action<BrekButton>? configure = null)
    {
        var element = NextCell(name);
        element.GameObject.AddComponent<Button>();
        var icon = RectTransform.Create(name + "_icon", element);
        icon.SizeDelta = new Vector2(cell);
        icon.GameObject.AddComponent<Image>();
        return Activate(element, name, configure);
    }

    /// <summary>A switch on an element with an image and a UI button.</summary>
    public BrekButtonSwitch Switch(ButtonType type, params Sprite[] sprites)
    {
        var element = NextCell(type.ToString());
        element.GameObject.AddComponent<Image>();
        element.GameObject.AddComponent<Button>();
        var toggle = element.GameObject.AddComponent<BrekButtonSwitch>();
        toggle.type = type;
        toggle.spriteList.AddRange(sprites);
        element.GameObject.SetActive(true);
        return toggle;
    }

    public static Sprite[] Sprites(int count) =>
        Enumerable.Range(0, count).Select(_ => SpriteFactory.Circle(8)).ToArray();

    public void Click(Component button) => ui.Click(CentreOf(button));

    public void Press(Component button)
    {
        Host.Press(CentreOf(button));
        Host.Step();
    }

    public void ReleaseAt(Vector2 point)
    {
        Host.Release(point);
        Host.Step();
    }

    public static Vector2 CentreOf(Component button)
    {
        var p = button.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    RectTransform NextCell(string name)
    {
        var min = new Vector2(cell * cells++, 1000f);
        var element = ui.Element(name, min, min + new Vector2(cell));
        element.GameObject.SetActive(false);
        return element;
    }

    static BrekButton Activate(RectTransform element, string name, Action<BrekButton>? configure)
    {
        var button = element.GameObject.AddComponent<BrekButton>();
        button.nameObject = name;
        configure?.Invoke(button);
        element.GameObject.SetActive(true);
        return button;
    }

    public void Dispose() => ui.Dispose();
}
