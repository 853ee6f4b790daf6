using System.Numerics;
using Vartane.Enemies;
using Vartane.State;
using Vartane.Tests.Enemies;

namespace Vartane.Tests.Cameras;

[Collection("GameState")]
public sealed class CameraEnemyFramingTests
{
    [Fact]
    public void The_follow_camera_frames_the_living_enemies_and_widens_while_a_boss_lives()
    {
        using var f = new EnemyFixture();
        var camera = Scripts.cameraScript!;
        float defaultFov = Data.Shared["Camera"].d["Default"].d["FoV"].f;
        f.PlacePlayer(new Vector3(0f, 0f, 4f), 0f);
        f.Seconds(5f);
        float alone = camera.Node.Position.X;
        Assert.Equal(defaultFov, camera.camera.FieldOfView, 1);

        var soldier = f.Spawn<EnemyStandardScript>("Soldier", new Vector3(8f, 0f, 4f));
        soldier.Node.GetComponent<Vartane.Platform.Rigidbody>()!.Constraints = Vartane.Platform.RigidbodyConstraints.FreezeAll;
        f.Seconds(3f);
        float withEnemy = camera.camera.FieldOfView;
        Assert.True(camera.Node.Position.X > alone + 1f, camera.Node.Position.ToString());
        // The spread opens the view towards the spread angle: the shipped default is narrower than that, by enough that
        // a fighter 4 m from the fight's middle gains a couple of degrees.
        Assert.True(withEnemy > defaultFov + 1.5f, withEnemy.ToString());

        camera.currentTrexAmount = 1;
        f.Seconds(3f);
        Assert.True(camera.camera.FieldOfView > withEnemy + 8f, camera.camera.FieldOfView.ToString());

        // Dead but still listed: the fight is the fighter alone, and the boss's widening stays while one is counted.
        soldier.health = 0f;
        f.Seconds(4f);
        Assert.Equal(defaultFov + 10f, camera.camera.FieldOfView, 0);
    }
}
