using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.Tweening;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>Slides a panel between a shown and a hidden place, at once (type 0) or animated (type 1), with
/// the open and close sounds. <see cref="isShow"/> drives the panel's visibility; <see cref="isOpen"/> is true
/// once it is fully shown.</summary>
public sealed class BrekPad : Behaviour
{
    public RectTransform? padRect;
    public int showType;
    public int hideType;
    public bool isShowOnEnable;
    public float timeAnima = 0.3f;
    public Vector3 showV3;
    public Vector3 hideV3;
    public ReactiveProperty<bool> isOpen = new();
    public ReactiveProperty<bool> isShow = new();
    [NotCopied] public Tween? showTween;
    [NotCopied] public Tween? hideTween;
    Action? opened, closed;

    /// <summary>Binds the panel's visibility to <see cref="isShow"/> and puts it shown or hidden at once.</summary>
    public void OnEnableInScene()
    {
        BindVisibility();
        if (isShowOnEnable) Show(0);
        else Hide(0);
    }

    /// <summary>Opens with a sound; −1 takes <see cref="showType"/>. An animated show of an open panel closes it.</summary>
    public void BtnShow(int type)
    {
        BindVisibility();
        BrekSound.Play("popupOpen", false, true, true);
        Show(type == -1 ? showType : type);
    }

    /// <summary>Closes with a sound; −1 takes <see cref="hideType"/>.</summary>
    public void BtnHide(int type)
    {
        BrekSound.Play("popupClose", false, true, true);
        Hide(type == -1 ? hideType : type);
    }

    void BindVisibility()
    {
        if (padRect == null) return;
        var element = padRect.GameObject;
        isShow.Subscribe(shown => element.SetActive(shown)).AddToDisable(this);
    }

    void Show(int type)
    {
        if (padRect == null && type == 1) type = 0;
        if (type == 0)
        {
            isOpen.Value = true;
            isShow.Value = true;
            if (padRect != null) padRect.AnchoredPosition = Shown;
        }
        else if (type == 1)
        {
            if (isOpen.Value)
            {
                Hide(1);
                return;
            }
            isShow.Value = true;
            showTween?.Kill();
            showTween = padRect?.TweenAnchoredPosition(Shown, timeAnima).OnComplete(opened ??= Opened);
        }
    }

    void Hide(int type)
    {
        if (padRect == null && type == 1) type = 0;
        if (type == 0)
        {
            if (padRect != null) padRect.AnchoredPosition = Hidden;
            isOpen.Value = false;
            isShow.Value = false;
        }
        else if (type == 1)
        {
            hideTween?.Kill();
            hideTween = padRect?.TweenAnchoredPosition(Hidden, timeAnima).OnComplete(closed ??= Closed);
        }
    }

    void Opened() => isOpen.Value = true;

    void Closed()
    {
        isOpen.Value = false;
        isShow.Value = false;
    }

    Vector2 Shown => new(showV3.X, showV3.Y);
    Vector2 Hidden => new(hideV3.X, hideV3.Y);
}
