using System.Collections;
using Swish.Engine;
using Swish.Engine.Routines;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Cycles an image's colour through a list, in order or in random blends, on real time: it goes on while
/// the game is held at time scale 0.</summary>
public sealed class BrekAColor : Behaviour
{
    const int secondDraws = 5;

    public Image? img;
    public List<Color> colors = new();
    public float timeState;
    public int state;
    public bool isRandom;

    protected override void OnEnable()
    {
        img ??= GameObject.GetComponent<Image>();
        StartRoutine(nameof(Cycle), Cycle());
    }

    protected override void OnDisable()
    {
        StopRoutine(nameof(Cycle));
        World.Tweens.Kill(Name);
    }

    IEnumerator Cycle()
    {
        if (img == null || colors.Count == 0) yield break;
        if (state >= 0 && state < colors.Count) img.Color = colors[state];
        // A step of no length would spin without ever yielding a frame.
        float step = float.IsFinite(timeState) && timeState > 0f ? timeState : 0f;
        while (true)
        {
            img.TweenColor(isRandom ? RandomBlend() : colors[Math.Clamp(state, 0, colors.Count - 1)], step)
                .SetEase(Ease.Linear).SetUpdate(true).SetId(Name);
            if (!isRandom) state = state + 1 >= colors.Count ? 0 : state + 1;
            yield return step > 0f ? new WaitForSecondsRealtime(step) : null;
        }
    }

    Color RandomBlend()
    {
        var a = BrekLab.RandomElement(colors);
        var b = a;
        for (int i = 0; i < secondDraws && b == a; i++) b = BrekLab.RandomElement(colors);
        float u = Rng.Value;
        return new Color(a.R + (b.R - a.R) * u, a.G + (b.G - a.G) * u, a.B + (b.B - a.B) * u, a.A + (b.A - a.A) * u);
    }
}
