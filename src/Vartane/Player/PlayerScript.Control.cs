using Vartane.Platform;
using Vartane.State;
using Vartane.UI;

namespace Vartane.Player;

public sealed partial class PlayerScript
{
    const RigidbodyConstraints WALKING = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

    /// <summary>The second cinematic shot: the walk into the arena begins.</summary>
    public void IntoIntroState()
    {
        state = State.INTRO;
        Node.SetParent(null);
        pAnimation.Play("Run");
        ShowPlayer();
    }

    /// <summary>Play begins: the character idles at the end of the intro walk.</summary>
    public void IntoGameState()
    {
        state = State.IDLE;
        Node.SetParent(null);
        Node.Position = pCharacterAnimation2.Position;
        pAnimation.CrossFade(pRandomIdle(), 0.2f);
        ShowPlayer();
        if (Data.platform != "PC") ActivateEasyJoystick();
    }

    public void ShowPlayer() => pSetVisible(true);

    public void HidePlayer() => pSetVisible(false);

    void pSetVisible(bool aVisible)
    {
        pMeshRenderer.Enabled = aVisible;
        foreach (var equipment in new[] { pRightHandEquip, pLeftHandEquip, pShadow })
            if (equipment != null)
                foreach (var renderer in equipment.GetComponentsInChildren<MeshRenderer>(true))
                    renderer.Enabled = aVisible;
    }

    /// <summary>Before the scene is reloaded for a retry: a fresh score and the equipment of the player's level.</summary>
    public void ResetPlayer()
    {
        playerData.score = 0;
        playerData.kills = 0;
        var level = pPlayerLevel["Level" + GameData.playerLevel].d;
        GameData.rightHandEquip = level["RightEquip"].s;
        GameData.leftHandEquip = level["LeftEquip"].s;
    }

    /// <summary>An enemy introduction: the character holds still until <see cref="ReturnToOldState"/>.</summary>
    public void OverrideState()
    {
        oldState = state;
        state = State.OVERRIDE;
        pAttackPending = false;
        pBody.Constraints = RigidbodyConstraints.FreezeAll;
        if (oldState == State.RUN) pAnimation.Play(pRandomIdle());
    }

    public void ReturnToOldState()
    {
        pBody.Constraints = RigidbodyConstraints.None;
        state = oldState;
        if (state == State.RUN) pAnimation.Play("Run");
        // An interrupted burst jump keeps falling so it lands normally.
        pBody.Constraints = state is State.SHIELDRELEASE or State.SHIELDFALL ? RigidbodyConstraints.FreezeRotation : WALKING;
    }

    public bool InRageMode() => state == State.RAGEATTACK;

    public bool InFuryMode() => state == State.FURYATTACK;

    // ---- on-screen controls ----------------------------------------------------

    public void ActivateEasyJoystick()
    {
        if (GameData.isMobile && Data.scene == "Level") InterfaceMobileScript.instance?.EnableControlScheme();
    }

    public void DeactivateEasyJoystick()
    {
        if (!GameData.isMobile) return;
        InterfaceMobileScript.instance?.DisableControlScheme();
        // The interface is built after the level, so the set-up finds none yet, and no button is held then.
        Scripts.interfaceScript?.ReleaseButton("AttackButton");
        Scripts.interfaceScript?.ReleaseButton("DefendButton");
    }

    public void SetEasyJoystick() => DeactivateEasyJoystick();

    public void ResetControls() { }
}
