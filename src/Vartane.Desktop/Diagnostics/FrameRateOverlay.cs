using Vartane.Platform;
using Vartane.Tools;
using Vartane.Util;
using static Raylib_cs.Raylib;

namespace Vartane.Desktop.Diagnostics;

/// <summary>The frame-rate box in the corner: shown from the start with "--fps", toggled by F3 (a developer key) in any run.</summary>
sealed class FrameRateOverlay(bool aShown)
{
    const Raylib_cs.KeyboardKey TOGGLE = Raylib_cs.KeyboardKey.F3;

    Node? pNode;
    bool pShown = aShown;

    public void Step(Engine anEngine)
    {
        if (IsKeyPressed(TOGGLE)) pShown = !pShown;
        if (pNode == null)
        {
            if (!pShown) return;
            pNode = Utils.CreateManagerObject(nameof(FPSScript));
            pNode.AddComponent<FPSScript>();
        }
        if (pNode.ActiveSelf != pShown) pNode.SetActive(pShown);
    }
}
