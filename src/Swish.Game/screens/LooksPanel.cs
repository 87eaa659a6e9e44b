using R3;
using Swish.Engine;
using Swish.Engine.Reactive;

namespace Swish.Game;

/// <summary>The ball's looks and trails: opened from the menu, it shows the coin balance, marks the chosen items,
/// chooses an open item on its click (locked ones go through their offer, and an item the player has just
/// bought or unlocked is worn at once), has the free-coins offer, and closes on the back key.</summary>
public sealed class LooksPanel : Behaviour
{
    public GameObject? panel;
    public BrekTextValue? coinText;
    public List<GameObject> lookMarks = new();
    public List<GameObject> trailMarks = new();

    protected override void Start()
    {
        if (panel != null) BackKeyOwner.Add(panel, () => panel.SetActive(false));
        BrekButton.AsObservable(ButtonNames.Looks, _ => panel?.SetActive(true)).AddTo(this);
        BrekButton.AsObservable(ButtonNames.LooksClose, _ => panel?.SetActive(false)).AddTo(this);
        BrekButton.AsObservable(ButtonNames.FreeCoins, _ => StartScreen.Inst?.btnShowAds()).AddTo(this);
        var chosen = ChosenLook.Of(World);
        BrekButtonLock.AsObservable(ButtonNames.BallLook, b => chosen.Choose(BallLooks.LookType, b.id)).AddTo(this);
        BrekButtonLock.AsObservable(ButtonNames.BallTrail, b => chosen.Choose(BallLooks.TrailType, b.id)).AddTo(this);
        WearWhatOpens(chosen);
        chosen.look.Subscribe(id => Mark(lookMarks, id)).AddTo(this);
        chosen.trail.Subscribe(id => Mark(trailMarks, id)).AddTo(this);
        Setting.Inst?.coin.Subscribe(c => { if (coinText != null) coinText.value.Value = c; }).AddTo(this);
    }

    // An item opens through the offer of its own click: the click goes out before the offer does.
    void WearWhatOpens(ChosenLook chosen)
    {
        if (panel == null) return;
        BrekButtonLock? asked = null;
        BrekButton.onClick.Subscribe(b => { if (b is BrekButtonLock item) asked = item; }).AddTo(this);
        foreach (var item in panel.GetComponentsInChildren<BrekButtonLock>(includeInactive: true))
            item.numLock.Where(static v => v == 0).Subscribe(_ =>
            {
                if (asked != item) return;
                asked = null;
                chosen.Choose(item.typeNum, item.id);
            }).AddTo(this);
    }

    static void Mark(List<GameObject> marks, int id)
    {
        for (int i = 0; i < marks.Count; i++) marks[i].SetActive(i == id);
    }
}
