using System.Numerics;
using R3;
using Swish.Engine;
using Swish.Engine.Reactive;
using Swish.Engine.UI;

namespace Swish.Game;

/// <summary>The privacy-policy consent on the first start: a panel that holds the game at time scale 0 until the
/// player ticks the box and confirms. The consent is stored under "policy_accept" and the panel never comes back.</summary>
public sealed class PolicyAccept : Behaviour
{

    public Transform? path;
    public GameObject? policyTemplate;
    [NotCopied] public Button? yesBtn;
    [NotCopied] public Toggle? toggleAccept;
    [NotCopied] public float timeScaleTemp = 1f;
    [NotCopied] GameObject? panel;

    /// <summary>True while a consent panel holds the game.</summary>
    public static bool IsHolding(World world) => world.FindFirst<PolicyAccept>() is { panel: { IsDestroyed: false } };

    protected override void Start()
    {
        if (World.Preferences.HasKey(PrefKeys.PolicyAccept))
        {
            World.Destroy(this);
            return;
        }
        if (policyTemplate == null)
        {
            Log.Error("PolicyAccept: no consent panel template; the game is not held.");
            return;
        }
        path ??= Transform;
        timeScaleTemp = Clock.TimeScale;
        Clock.TimeScale = 0f;
        panel = BrekLab.SpawnObj(policyTemplate, path);
        // The panel holds the back key too: only the confirmation lets the player go on.
        BackKeyOwner.Add(panel, static () => { });
        panel.SetActive(true);
        yesBtn = panel.GetComponentInChildren<Button>(includeInactive: true);
        toggleAccept = panel.GetComponentInChildren<Toggle>(includeInactive: true);
        if (yesBtn == null || toggleAccept == null)
        {
            // Without both controls the player could never leave the panel.
            Log.Error("PolicyAccept: the consent panel has no " + (yesBtn == null ? "button" : "toggle") + "; the game goes on without it.");
            Clock.TimeScale = timeScaleTemp;
            World.Destroy(panel);
            return;
        }
        var button = yesBtn;
        button.GameObject.SetActive(false);
        toggleAccept.IsOn = false;
        toggleAccept.OnValueChanged.Subscribe(on => button.GameObject.SetActive(on)).AddTo(this);
        button.OnClick.Subscribe(_ => Confirm()).AddTo(this);
    }

    void Confirm()
    {
        World.Preferences.SetInt(PrefKeys.PolicyAccept, 1);
        Clock.TimeScale = timeScaleTemp;
        World.Destroy(panel);
        World.Destroy(this);
    }
}
