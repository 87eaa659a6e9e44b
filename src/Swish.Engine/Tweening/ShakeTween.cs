using System.Numerics;

namespace Swish.Engine.Tweening;

/// <summary>Wiggles a vector around the value it starts from: it runs through a path of random offsets, each on
/// roughly the other side of the last, and ends exactly on the start value.</summary>
internal sealed class ShakeTween(TweenPool<ShakeTween> pool, Func<Random> random) : TweenPlayback
{
    const int MaxPoints = 1024;

    TweenAccess<Vector3> access;
    Vector3 strength;
    Vector3 axes;
    float randomness;
    bool fadeOut;

    // The path's corners; the last one is always zero, the way back to the start value. The array is kept
    // from shake to shake and only the first count corners belong to the current one.
    Vector3[] offsets = [];
    int count;
    Vector3 origin;

    /// <param name="vibrato">Corners of the path per second of duration.</param>
    /// <param name="randomness">Degrees by which each direction may turn away from the reverse of the previous one.</param>
    public ShakeTween Prepare(TweenAccess<Vector3> access, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut)
    {
        Prepare(duration);
        this.access = access;
        this.strength = strength;
        this.fadeOut = fadeOut;
        this.randomness = float.IsFinite(randomness) ? Math.Clamp(randomness, 0f, 180f) : 0f;
        axes = new Vector3(strength.X != 0f ? 1f : 0f, strength.Y != 0f ? 1f : 0f, strength.Z != 0f ? 1f : 0f);
        count = Math.Clamp((int)MathF.Round(Math.Max(vibrato, 1) * Duration), 2, MaxPoints);
        if (offsets.Length < count) offsets = new Vector3[count];
        Array.Clear(offsets, 0, count);
        return this;
    }

    public override void Recycle()
    {
        Clear();
        pool.Return(this);
    }

    private protected override void Capture()
    {
        origin = access.Read();
        if (axes == Vector3.Zero) return;

        int last = count - 1;
        var source = random();
        var direction = RandomDirection(source);
        for (int i = 0; i < last; i++)
        {
            if (i > 0) direction = TurnAround(direction, source);
            float amplitude = fadeOut ? 1f - i / (float)last : 1f;
            offsets[i] = direction * strength * amplitude;
        }
    }

    private protected override void ApplyProgress(float eased)
    {
        float along = Math.Clamp(eased, 0f, 1f) * count;
        int corner = Math.Min((int)along, count - 1);
        var from = corner == 0 ? Vector3.Zero : offsets[corner - 1];
        access.Write(origin + Vector3.Lerp(from, offsets[corner], along - corner));
    }

    private protected override void ApplyBoundary(bool atEnd) => access.Write(origin);

    private protected override void ForgetValues() => access = default;

    /// <summary>A random unit vector along the axes that have a strength.</summary>
    Vector3 RandomDirection(Random source)
    {
        var v = new Vector3(source.Range(-1f, 1f), source.Range(-1f, 1f), source.Range(-1f, 1f)) * axes;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : FirstAxis();
    }

    /// <summary>The reverse of the direction, turned by a random angle within the randomness towards a random
    /// perpendicular. With a single shaking axis there is no perpendicular, so the shake flips sides.</summary>
    Vector3 TurnAround(Vector3 direction, Random source)
    {
        float angle = source.Range(-randomness, randomness) * (MathF.PI / 180f);
        var back = -direction;
        var side = RandomDirection(source);
        side -= Vector3.Dot(side, back) * back;
        side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Vector3.Zero;
        var turned = back * MathF.Cos(angle) + side * MathF.Sin(angle);
        return turned.LengthSquared() > 1e-8f ? Vector3.Normalize(turned) : back;
    }

    Vector3 FirstAxis() => axes.X != 0f ? Vector3.UnitX : axes.Y != 0f ? Vector3.UnitY : Vector3.UnitZ;
}
