using System.Text;
using Vartane.Platform;
using Vartane.Tools;

namespace Vartane.Util;

/// <summary>Framework helpers: manager objects and the system report.</summary>
public static class Utils
{
    /// <summary>Name of the persistent object every framework manager lives under.</summary>
    public const string MANAGERS_OBJECT_NAME = "_Managers";

    /// <summary>Creates the object "_" + class name under the persistent managers object.</summary>
    public static Node CreateManagerObject(string aManagerClassName)
    {
        var scene = Engine.Current.Scene;
        var parent = scene.FindPath(MANAGERS_OBJECT_NAME) ?? scene.Create(MANAGERS_OBJECT_NAME);
        parent.Persistent = true;
        var node = new Node("_" + aManagerClassName);
        parent.AddChild(node);
        return node;
    }

    /// <summary>The class tag a manager's log lines begin with: the name coloured, in square brackets.</summary>
    public static string ClassPrefix(string aClassName, string aHexColour) => $"[<color=#{aHexColour}>{aClassName}</color>] ";

    public static void ShowSystemInfo() => Debug.Log(SystemReport(Engine.Current.Backend.Host));

    /// <summary>The report's text: every label of its four sections, with the host's value or "Unknown".</summary>
    public static string SystemReport(IHost aHost)
    {
        var facts = aHost.SystemInfo().ToDictionary(f => f.Label, f => f.Value);
        var text = new StringBuilder();
        void Section(string aTitle, params string[] aLabels)
        {
            text.Append(aTitle).Append('\n');
            foreach (var label in aLabels)
                text.Append(label).Append(": ").Append(facts.TryGetValue(label, out var v) ? v : "Unknown").Append('\n');
        }
        Section("DEVICE INFO", "Device Model", "Device Name", "Device Type", "Device Unique ID", "Operating System", "Memory");
        Section("GRAPHICS CARD INFO", "Graphics Device ID", "Graphics Device Name", "Graphics Device Type", "Graphics Device Vendor",
            "Graphics Device Vendor ID", "Graphics Device Version", "Graphics Device Memory", "Graphics Device MultiThreaded", "Graphics Device Shader Level");
        Section("PROCESSOR INFO", "Processor Count", "Processor Freq.", "Processor Type");
        Section("MISC INFO", "Copy Texture Support", "Max Texture Size", "NPOT Support", "Render Target Count", "2D Array Textures Support",
            "3D Textures Support", "Accelerometer Support", "Audio Support", "Compute Shaders Support", "Gyroscope Support",
            "Image Effects Support", "Instancing Support", "Location Service Support", "Motion Vectors Support",
            "Raw Shadow Depth Sampling Support", "RenderToCubemap Support", "Shadows Support", "Sparse Textures Support", "Vibration Support");
        return text.ToString();
    }
}
