using R3;

namespace Swish.Engine.UI;

/// <summary>A push button: a click (press and release over it) while interactable fires <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [NotCopied] readonly Subject<Unit> onClick = new();

    public Observable<Unit> OnClick => onClick;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.OnNext(Unit.Default);
    }
}
