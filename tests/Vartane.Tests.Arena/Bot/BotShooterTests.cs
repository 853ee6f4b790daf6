using System.Numerics;
using Vartane.Bot;
using Vartane.Enemies;
using Vartane.State;
using Vartane.Tests.Enemies;

namespace Vartane.Tests.Bot;

[Collection("GameState")]
public sealed class BotShooterTests
{
    /// <summary>
    /// Two javelin men at the far gateways, the fighter on the sand some eight metres from each, one of them drawing. An
    /// expert who raised his shield early in every draw, held it through the throw and took a drawn javelin at close
    /// quarters for a blow to block, stood off them (once for three minutes in a seeded game); he runs the draw down.
    /// </summary>
    [Fact]
    public void The_expert_runs_down_two_javelin_men_in_the_gateways()
    {
        using var fixture = new EnemyFixture();
        var player = fixture.Player;
        // Between the two, some eight metres from each: within both throws.
        fixture.PlacePlayer(new Vector3(1.5f, 0f, 5f), 180f);
        Scripts.levelScript!.AcceptUserInput();
        player.godMode = true;
        var first = fixture.Spawn<EnemyThrowerScript>("Thrower", new Vector3(-5f, 0f, 9.5f));
        // Half a throw behind: from now on one of them is always drawing.
        fixture.Seconds(3f);
        var throwers = new[] { first, fixture.Spawn<EnemyThrowerScript>("Thrower", new Vector3(8.3f, 0f, 10.5f)) };
        fixture.Game.RunUntil(() => first.throwerState == EnemyThrowerScript.ThrowerState.AIMING, 10f);
        fixture.Seconds(0.8f);

        player.godMode = false;
        GameData.player.input.AddInputGetter(new BotInputGetter(new BotFighter(BotSkill.Expert)));
        // Eight metres are under a second and a half of running; with the shield up only for the end of each draw and
        // the javelin's flight he is on the first man within five seconds, and both are down in ten.
        fixture.Game.RunUntil(() => first.health < first.maxHealth, 5f);
        fixture.Game.RunUntil(() => throwers.All(t => t.health <= 0f), 5f);
        Assert.True(player.health > 0, "the fighter fell");
    }
}
