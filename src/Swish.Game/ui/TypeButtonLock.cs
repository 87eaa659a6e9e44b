namespace Swish.Game;

/// <summary>How a lock button behaves once its offer is confirmed.</summary>
public enum TypeButtonLock
{
    /// <summary>Keyed by the current item group; stored as open.</summary>
    openOne = 0,

    /// <summary>Keyed by group 0; stored as open.</summary>
    openAllChoose = 1,

    /// <summary>Never stored: every use asks for its video again and is published when confirmed.</summary>
    openConstantly = 2,
}
