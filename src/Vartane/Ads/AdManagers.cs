using Vartane.Platform;
using Vartane.Util;

namespace Vartane.Ads;

/// <summary>The common parent of the outside-service managers, and how each finds or makes its own object under it.</summary>
static class AdManagers
{
    const string THIRD_PARTY_CLASS_NAME = "ThirdPartyAssets";

    /// <summary>The object "_" + class name under "_ThirdPartyAssets", carrying one component of the class.</summary>
    public static Node FindOrCreate<T>(string aClassName) where T : Component, new()
    {
        var scene = Engine.Current.Scene;
        var parent = scene.FindPath(Utils.MANAGERS_OBJECT_NAME + "/_" + THIRD_PARTY_CLASS_NAME)
            ?? Utils.CreateManagerObject(THIRD_PARTY_CLASS_NAME);
        var node = parent.Find("_" + aClassName);
        if (node == null)
        {
            node = new Node("_" + aClassName);
            parent.AddChild(node);
        }
        if (node.GetComponent<T>() == null) node.AddComponent<T>();
        return node;
    }
}
