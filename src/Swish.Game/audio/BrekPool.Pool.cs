using Swish.Engine;

namespace Swish.Game;

public sealed partial class BrekPool
{
    /// <summary>One named pool as the scene configures it, with the copies made so far.</summary>
    public sealed class Pool
    {
        public string name = "";

        /// <summary>What the copies are made from; it must carry a <see cref="BrekPoolItem"/>.</summary>
        public GameObject? template;

        /// <summary>The parent of the copies.</summary>
        public Transform? parent;

        /// <summary>Copies made and set up when the pools start, before any is asked for, so the first uses in
        /// play find them ready.</summary>
        public int prepared;

        /// <summary>The copies, in creation order.</summary>
        public List<BrekPoolItem> items = new();
    }
}
