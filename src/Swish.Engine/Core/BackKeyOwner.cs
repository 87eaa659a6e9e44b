using Swish.Engine.Input;

namespace Swish.Engine;

/// <summary>Makes a panel an owner of the back key while it is open: the panel goes on top of the world's
/// <see cref="World.BackKey"/> owners when its object becomes active and comes off when it goes inactive or is
/// destroyed. One line where the panel is made: <c>BackKeyOwner.Add(panel, Close)</c>.</summary>
public sealed class BackKeyOwner : Behaviour, IBackKeyOwner
{
    Action? answer;

    /// <summary>Puts an owner on the panel's object that answers the back key with the action.</summary>
    public static BackKeyOwner Add(GameObject panel, Action answer) => panel.AddComponent(new BackKeyOwner { answer = answer });

    protected internal override void OnEnable() => World.BackKey.Push(this);

    protected internal override void OnDisable() => World.BackKey.Remove(this);

    void IBackKeyOwner.OnBack() => answer?.Invoke();
}
