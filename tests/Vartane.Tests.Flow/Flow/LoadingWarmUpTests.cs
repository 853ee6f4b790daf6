using Vartane.Flow;
using Vartane.Platform;

namespace Vartane.Tests.Flow;

[Collection("GameState")]
public class LoadingWarmUpTests
{
    [Fact]
    public void The_loading_bar_prepares_the_interface_and_warms_every_drawn_model_of_the_game_scene()
    {
        using var game = new TestGame();
        var warmed = new List<Node>();
        game.Backend.OnWarm = warmed.Add;
        game.RunUntil(() => game.Engine.Scene.Name == GameScene.SCENE_NAME, 10f);

        var roots = game.Engine.Scene.Roots;
        // The interface built during the bar is the one the scene took, not a second one.
        Assert.Contains(roots.Single(r => r.Name == Vartane.Content.InterfaceLayout.CANVAS_NAME), warmed);
        Assert.Empty(Meshes(roots).Except(Meshes(warmed)).Select(m => m.Name));

        // Built again without the bar (as a retry does), the scene has the same roots in the same order.
        var prepared = roots.Select(r => r.Name).ToList();
        game.Engine.LoadSceneNow(GameScene.SCENE_NAME);
        Assert.Equal(prepared, game.Engine.Scene.Roots.Select(r => r.Name));
    }

    static IEnumerable<Mesh> Meshes(IEnumerable<Node> aTrees) =>
        aTrees.SelectMany(t => t.SelfAndDescendants()).SelectMany(n => n.Components.OfType<MeshRenderer>()).Select(r => r.Mesh).OfType<Mesh>().Distinct();
}
