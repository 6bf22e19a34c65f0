using Tarvex.Generated;
using GhoulDash.Content.Levels;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Game.Tests.Run;

/// <summary>What a player sees of a caught runner, from his fall to the lose screen.</summary>
public sealed class CatchTests
{
    /// <summary>Seconds from the catch in which he falls, and what stood over him may die down.</summary>
    private const double FallSeconds = 0.6;

    /// <summary>Lower than this, the road hides a body as much as anything on it.</summary>
    private const float AboveTheGround = 0.1f;

    /// <summary>The points of the body this near the middle of his head are his head: his face, hair and cap.</summary>
    private const float HeadReach = 0.3f;

    /// <summary>
    /// However he was caught, the player sees who it was: on every frame, what the hazard that killed him lights on the
    /// ground and on him stands over no more than a quarter of the body, and over none of his head, which is in the picture.
    /// </summary>
    [Theory]
    [InlineData(DamageType.FIRE)]
    [InlineData(DamageType.ELECTRICITY)]
    [InlineData(DamageType.NONE)]
    public void A_caught_runner_is_seen_whatever_caught_him(DamageType killer) => GameRig.Run(rig =>
    {
        Hazard hazard = killer == DamageType.FIRE ? Fire(0, 20, width: 6, depth: 10) : Electricity(0, 20, width: 6, depth: 10);
        rig.LoadTrack(200f, killer == DamageType.NONE ? Zombies(0, 24, 4) : hazard, Zombies(-3, 40, 3), Zombies(3, 40, 3));
        Transform? zone = rig.Level.Transform.FindChild("Test")!.FindChild(killer.ToString());
        rig.StartRun();
        rig.Host.StepUntil(
            () =>
            {
                rig.Motor.CurrentSpeed = MathF.Min(rig.Motor.CurrentSpeed, 4.5f);
                return rig.Runner._isDead;
            },
            seconds: 20);
        Assert.Equal(killer == DamageType.NONE ? 1 : 0, Math.Sign(AnalyticsManager.Instance._playerGetHit));

        rig.Host.StepSeconds(FallSeconds);
        Transform runner = rig.Runner.Transform;
        double? shown = null;
        int frames = 0;
        rig.Host.StepUntil(
            () =>
            {
                List<Vector3> body = [.. Sight.Points(runner).Where(point => point.Y > AboveTheGround)];
                int hidden = body.Count(point => (zone is not null && (Sight.IsHiddenBy(zone, point) || Sight.IsHiddenByParticles(zone, point)))
                    || Sight.IsHiddenByParticles(runner, point));
                int byMesh = body.Count(point => zone is not null && Sight.IsHiddenBy(zone, point));
                int byZoneParticles = body.Count(point => zone is not null && Sight.IsHiddenByParticles(zone, point));
                int byOwn = body.Count(point => Sight.IsHiddenByParticles(runner, point));
                Assert.True(hidden < body.Count / 4, $"Frame {frames}: {hidden} of {body.Count} points of the body are hidden: {byMesh} by the hazard, {byZoneParticles} by its particles, {byOwn} by his own.");
                Vector3 head = Sight.Head(runner);
                Assert.True(Sight.IsInPicture(head), $"Frame {frames}: his head is out of the picture.");
                Vector3[] face = [.. Sight.Points(runner, every: 3).Where(point => Vector3.Distance(point, head) < HeadReach)];
                int faceHidden = face.Count(point => zone is not null && (Sight.IsHiddenBy(zone, point) || Sight.IsHiddenByParticles(zone, point)));
                Assert.True(faceHidden == 0, $"Frame {frames}: {faceHidden} of {face.Length} points of his head are hidden by the hazard.");
                frames++;
                shown ??= rig.State == GameStates.LoseMenu ? GameTime.Unscaled : null;
                return GameTime.Unscaled > shown + 1.0;
            },
            seconds: 10);
    });
}
