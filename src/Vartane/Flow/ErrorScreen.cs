/*
 * Turns an exception into a readable screen. Show writes the error to standard error, then
 * registers and loads a scene holding an ErrorScreen and a camera. Draw lays out the stored title
 * and message downwards, using Wrap to break long lines.
 */
using System.Numerics;
using Vartane.Platform;

namespace Vartane.Flow;

/// <summary>
/// Where the game stops when start-up fails, or in play something beyond a single step (building a scene): the message
/// on screen and on standard error.
/// </summary>
public sealed class ErrorScreen : Component, IInterfaceDrawer
{
    public const string SCENE_NAME = "Error";

    public string message = "";
    public string title = "";

    public int DrawOrder => 0;

    public static void Show(Engine anEngine, Exception anError)
    {
        // A configuration error shows its message alone; other exceptions get their type name in
        // front.
        var text = anError is Config.ConfigFormatException ? anError.Message : anError.GetType().Name + ": " + anError.Message;
        var title = anEngine.FaultHandler == null ? "Vartane could not start" : "Vartane stopped";
        Console.Error.WriteLine("Vartane stopped: " + text);
        Console.Error.WriteLine(anError.StackTrace);
        anEngine.RegisterScene(SCENE_NAME, aScene =>
        {
            var node = aScene.Create("ErrorScreen");
            node.AddComponent(new ErrorScreen { message = text, title = title });
            var camera = aScene.Create("ErrorCamera").AddComponent<Camera>();
            camera.BackgroundColor = new Color(0.08f, 0.05f, 0.05f);
        });
        anEngine.LoadSceneNow(SCENE_NAME);
    }

    public void Draw(IPainter2D aPainter)
    {
        float x = 48, y = 48;
        aPainter.Text(title, new Vector2(x, y), 36, new Color(1f, 0.55f, 0.35f));
        y += 64;
        // At a width of 1280 this gives (1280 - 96) / 11 = 107 characters; the floor of 20 keeps
        // Wrap's width positive, as its loop needs to end.
        foreach (var line in Wrap(message, Math.Max(20, (int)((aPainter.Width - 2 * x) / 11))))
        {
            aPainter.Text(line, new Vector2(x, y), 20, Color.White);
            y += 28;
        }
        aPainter.Text("The message was also written to standard error. Close the window to quit.", new Vector2(x, y + 24), 18, Color.Gray);
    }

    static IEnumerable<string> Wrap(string aText, int aWidth)
    {
        foreach (var paragraph in aText.Split('\n'))
        {
            var rest = paragraph;
            while (rest.Length > aWidth)
            {
                // The search starts at index aWidth itself, so a line may fill the width exactly.
                int cut = rest.LastIndexOf(' ', aWidth);
                // Without a usable space the word is split, so the rest still shrinks.
                if (cut <= 0) cut = aWidth;
                yield return rest[..cut];
                rest = rest[cut..].TrimStart();
            }
            yield return rest;
        }
    }
}
