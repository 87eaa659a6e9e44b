using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Rendering;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Plays sprite frames on an image, each held for a random time, for a number of passes or for ever;
/// a finite animation ends by fading out and putting its object away.</summary>
public sealed class BrekAnimator : Behaviour
{
    /// <summary>One frame and how long it is held: a random time between the two.</summary>
    public sealed class Frame
    {
        public Sprite? sprite;
        public float timeMin;
        public float timeMax;
    }

    const float fadeTime = 0.2f;

    public bool isBadCutSize;
    public int loopCount;
    public Image? image;
    public List<Frame> frameList = new();
    public int currentFrame;
    public int currentLoopCount;
    [NotCopied] CompositeDisposable? dis;

    protected override void OnEnable()
    {
        dis = new CompositeDisposable();
        image ??= GameObject.GetComponent<Image>();
        currentFrame = 0;
        currentLoopCount = 0;
        if (image != null) image.Color = Color.White;
        PlayAnima();
    }

    protected override void OnDisable() => StopAnima();

    public void PlayAnima()
    {
        if (image == null || frameList.Count == 0 || dis == null) return;
        var frame = frameList[Math.Clamp(currentFrame, 0, frameList.Count - 1)];
        image.Sprite = frame.sprite;
        if (isBadCutSize) image.SetNativeSize();
        Rx.Timer(Rng.Range(frame.timeMin, frame.timeMax)).Subscribe(_ => Next()).AddTo(dis);
    }

    public void StopAnima() => dis?.Clear();

    void Next()
    {
        currentFrame++;
        if (currentFrame >= frameList.Count)
        {
            currentFrame = 0;
            currentLoopCount++;
            if (loopCount != 0 && currentLoopCount >= loopCount)
            {
                image?.TweenAlpha(0f, fadeTime);
                var owner = GameObject;
                Rx.Timer(fadeTime).Subscribe(_ => owner.SetActive(false)).AddTo(this);
                return;
            }
        }
        PlayAnima();
    }
}
