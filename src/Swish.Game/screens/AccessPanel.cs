using System.Globalization;
using Swish.Engine;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The accessibility panel: the settings card's button opens it over the card, its close button and the
/// back key close it, and the pager turns its pages (a pager button shows only where there is a page to turn to).</summary>
public sealed class AccessPanel : Behaviour
{
    public GameObject? panel;
    public List<GameObject> pages = new();
    public GameObject? previous;
    public GameObject? next;
    public Text? pageNumber;

    [NotCopied] int shown;

    /// <summary>The page on show, from 0.</summary>
    public int Page => shown;

    protected override void Start()
    {
        if (panel != null) BackKeyOwner.Add(panel, Close);
        BrekButton.AsObservable(ButtonNames.Access, _ => Open()).AddTo(this);
        BrekButton.AsObservable(ButtonNames.AccessClose, _ => Close()).AddTo(this);
        BrekButton.AsObservable(ButtonNames.AccessPrevious, _ => Turn(shown - 1)).AddTo(this);
        BrekButton.AsObservable(ButtonNames.AccessNext, _ => Turn(shown + 1)).AddTo(this);
    }

    public void Open()
    {
        Turn(0);
        panel?.SetActive(true);
    }

    public void Close() => panel?.SetActive(false);

    void Turn(int page)
    {
        if (pages.Count == 0) return;
        shown = Math.Clamp(page, 0, pages.Count - 1);
        for (int i = 0; i < pages.Count; i++) pages[i].SetActive(i == shown);
        previous?.SetActive(shown > 0);
        next?.SetActive(shown < pages.Count - 1);
        if (pageNumber != null)
            pageNumber.Value = pages.Count > 1 ? (shown + 1).ToString(CultureInfo.InvariantCulture) + " / " +
                pages.Count.ToString(CultureInfo.InvariantCulture) : "";
    }
}
