namespace Swish.Engine.Input;

/// <summary>Something that answers the back key while it is the top of the world's <see cref="BackKeyOwners"/>.</summary>
public interface IBackKeyOwner
{
    /// <summary>The back key was pressed and this owner is on top.</summary>
    void OnBack();
}
