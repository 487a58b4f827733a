using Jitter2.Collision;
using Jitter2.DataStructures;

namespace Quorlix.Engine;

/// <summary>A reusable buffer the collision tree fills with the proxies a query found (a struct, so the tree adds without virtual calls).</summary>
internal struct ProxySink : ISink<IDynamicTreeProxy>
{
    public IDynamicTreeProxy[] Items;
    public int Count;

    public ProxySink(int capacity) { Items = new IDynamicTreeProxy[capacity]; Count = 0; }

    public void Add(in IDynamicTreeProxy proxy)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        Items[Count++] = proxy;
    }

    public void Clear() => Count = 0;
}
