namespace Swish.Engine.Input;

/// <summary>The owners of the back key, stacked in the order they opened: a press goes to the top one alone,
/// so an owner never needs to ask whether something above it is open. An owner leaves the stack wherever it
/// stands, so a panel that closes under another one leaves the top as it is.</summary>
public sealed class BackKeyOwners
{
    readonly List<IBackKeyOwner> stack = new();

    /// <summary>The owner a press goes to, or null when nobody owns the key.</summary>
    public IBackKeyOwner? Top => stack.Count > 0 ? stack[^1] : null;

    /// <summary>Puts the owner on top; one already in the stack moves to the top.</summary>
    public void Push(IBackKeyOwner owner)
    {
        stack.Remove(owner);
        stack.Add(owner);
    }

    public void Remove(IBackKeyOwner owner) => stack.Remove(owner);

    /// <summary>Gives a press of the back key to the top owner, if there is one.</summary>
    public void Answer() => Top?.OnBack();
}
