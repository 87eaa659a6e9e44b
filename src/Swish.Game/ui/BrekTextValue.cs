using System.Globalization;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The kit's number label: shows <see cref="value"/> in its <see cref="format"/> (or <see cref="valueString"/>
/// when <see cref="isOtherType"/>), and counts whole numbers up or down to a new value in small steps.
/// Numbers follow the current culture.</summary>
public sealed class BrekTextValue : Behaviour
{
    const float defaultTick = 0.05f;

    public string nameText = "";
    public ReactiveProperty<float> value = new();
    public ReactiveProperty<string> valueString = new("");
    public bool isOtherType;
    public float timeChange;
    public FormatValue format;
    public float timeTick = defaultTick;
    public Text? text;
    [NotCopied] CompositeDisposable? dis;
    [NotCopied] CompositeDisposable? disAnima;

    /// <summary>The loaded label of that name, active or not; nothing (and no log line) when there is none.</summary>
    public static BrekTextValue? FindText(string nameText) =>
        World.Current?.FindAll<BrekTextValue>(includeInactive: true).Find(t => t.nameText == nameText);

    protected override void OnEnable()
    {
        dis = new CompositeDisposable();
        disAnima = new CompositeDisposable();
        text = GameObject.GetComponent<Text>();
        if (isOtherType) valueString.Subscribe(s => Write(s ?? "")).AddTo(dis);
        else value.Pairwise().Subscribe(p => OnPair(p.Previous, p.Current)).AddTo(dis);
        // In the number mode the pair (v, v) writes the current value into the label.
        value.ForceNotify();
    }

    protected override void OnDisable()
    {
        dis?.Dispose();
        disAnima?.Dispose();
    }

    void OnPair(float previous, float current)
    {
        switch (format)
        {
            case FormatValue.i when timeChange > 0f:
                AnimationValue(previous, current);
                break;
            case FormatValue.i:
                WriteWhole(current);
                break;
            case FormatValue.f:
                Write(current.ToString("F2", CultureInfo.CurrentCulture));
                break;
            default:
                Write(current.ToString(CultureInfo.CurrentCulture));
                break;
        }
    }

    /// <summary>Counts from <paramref name="old"/> to <paramref name="cur"/> over <see cref="timeChange"/> seconds of
    /// game time, a step every <see cref="timeTick"/>; changes of 1 or less show at once.</summary>
    public void AnimationValue(float old, float cur)
    {
        disAnima?.Clear();
        float tick = timeTick > 0f && float.IsFinite(timeTick) ? timeTick : defaultTick;
        float step = (cur - old) / (timeChange / tick);
        if (format != FormatValue.i) return;
        if (MathF.Abs(old - cur) <= 1f || !float.IsFinite(step)) old = cur;
        WriteWhole(old);
        if (old == cur || disAnima == null) return;
        IDisposable? ticks = null;
        ticks = Rx.Interval(tick).Subscribe(_ =>
        {
            if (old == cur)
            {
                ticks?.Dispose();
                return;
            }
            old += step;
            // A step count that is no whole number would carry the count past the target and on for ever.
            if (MathF.Abs(old - cur) < 0.5f || (step > 0f ? old > cur : old < cur)) old = cur;
            WriteWhole(old);
        });
        disAnima.Add(ticks);
    }

    void WriteWhole(float x) => Write(x.ToString("0", CultureInfo.CurrentCulture));

    void Write(string s)
    {
        if (text != null) text.Value = s;
    }
}
