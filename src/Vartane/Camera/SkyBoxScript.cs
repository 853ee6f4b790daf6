using Vartane.Platform;
using Vartane.State;

namespace Vartane.Cameras;

/// <summary>
/// The sky's own camera at the dome's centre: it turns and zooms with the play camera but never moves, so the dome
/// always surrounds the view, and it draws only the sky layer, which no other camera draws.
/// </summary>
public sealed class SkyBoxScript : Component, IAfterFrameStep
{
    const float SKY_DEPTH = -2f;
    Camera? pLinkedToCamera;
    Camera pCamera = null!;

    protected override void OnCreate()
    {
        Node.SetLayerRecursively(GameData.skyboxLayer);
        pCamera = GetComponent<Camera>() ?? AddComponent<Camera>();
        pCamera.CullingMask = 1 << GameData.skyboxLayer;
        pCamera.Depth = SKY_DEPTH;
        pCamera.NearClip = 1f;
        pCamera.FarClip = 100f;
    }

    public void LinkToCamera(Camera aCamera)
    {
        pLinkedToCamera = aCamera;
        pCamera.FieldOfView = aCamera.FieldOfView;
        pCamera.MinAspect = aCamera.MinAspect;
    }

    public void LateUpdate()
    {
        if (pLinkedToCamera == null) return;
        Node.Rotation = pLinkedToCamera.Node.Rotation;
        if (MathF.Abs(pCamera.FieldOfView - pLinkedToCamera.FieldOfView) > 1e-5f) pCamera.FieldOfView = pLinkedToCamera.FieldOfView;
    }
}
