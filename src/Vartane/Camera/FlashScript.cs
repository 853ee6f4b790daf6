using Vartane.Flow;
using Vartane.Platform;
using Vartane.Player;

namespace Vartane.Cameras;

/// <summary>
/// A full-screen flash by the name of its object: "White" fades out from white over <see cref="fadeTime"/> and goes
/// after 3 s; "Black" fades in to black over <see cref="blackTime"/> and goes after 1 s.
/// White marks the fight's rare big moments (a bomb's blast, the boss's fall), never an ordinary kill. A flash is a
/// glare on the player's eye, not part of the fight: it fades and goes in real time, so neither the slow motion that
/// follows those moments nor the pause panel holds it on the screen. Nothing in play
/// fires a black one: every cut to black (start, retry, quit) goes through the screen fades, which also carry the step
/// that follows, and a black flash in the middle of a fight would only hide it.
/// </summary>
public sealed class FlashScript : Component, IFrameStep, IInterfaceDrawer
{
    public const string WHITE = "White";
    public const string BLACK = "Black";
    /// <summary>Over the whole interface.</summary>
    const int FLASH_ORDER = 10000;

    public float fadeTime = 2f;
    public float blackTime = 1f;
    public float alphaFadeValue = 1f;
    public float blackFadeValue;
    public string myName = "";
    float pLifetime;
    /// <summary>Drawn stretched over the screen; a plain rectangle without one.</summary>
    public Texture? filterTexture;

    public int DrawOrder => FLASH_ORDER;

    /// <summary>
    /// A new flash object of that name in the scene. With flashes toned down in the comfort settings a white flash
    /// starts as the soft tint the display's overlays use, so the same news reads without the glare.
    /// </summary>
    public static FlashScript Spawn(string aName)
    {
        var flash = Engine.Current.Scene.Create(aName).AddComponent<FlashScript>();
        if (!ControlSettings.Flashes) flash.alphaFadeValue = InterfaceScript.SOFT_FLASH;
        return flash;
    }

    protected override void OnStart()
    {
        myName = Node.Name;
        pLifetime = myName == WHITE ? 3f : 1f;
    }

    public void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        if (myName == WHITE) alphaFadeValue = Math.Clamp(alphaFadeValue - dt / fadeTime, 0f, 1f);
        else if (myName == BLACK) blackFadeValue = Math.Clamp(blackFadeValue + dt / blackTime, 0f, 1f);
        pLifetime -= dt;
        if (pLifetime <= 0f && myName is WHITE or BLACK) Node.Destroy();
    }

    public void Draw(IPainter2D aPainter)
    {
        Color colour;
        if (myName == WHITE) colour = new Color(1f, 1f, 1f, alphaFadeValue);
        else if (myName == BLACK) colour = new Color(0f, 0f, 0f, blackFadeValue);
        else return;
        var screen = new RectF(0f, 0f, aPainter.Width, aPainter.Height);
        if (filterTexture != null) aPainter.Image(filterTexture, new RectF(0f, 0f, filterTexture.Width, filterTexture.Height), screen, colour);
        else aPainter.Rectangle(screen, colour);
    }
}
