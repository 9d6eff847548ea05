/*
 * Sends one node with an animator, a particle emitter and a video player through a written bundle,
 * a load and a clone, then plays the result. The values read at the end have therefore survived
 * both kinds of copying.
 */
using Kavrin.Engine.Tests.Assets;

namespace Kavrin.Engine.Tests.Animation;

public sealed class StoredMotionTests
{
    [Fact]
    public void Clips_particles_and_videos_come_through_a_bundle_and_a_clone()
    {
        using var host = new PackageHost();
        var clip = new AnimationClip().Scale("", (0, 0.5f), (0.2f, 1, Ease.OutBack)).Looping(every: 1);
        var video = new VideoClip();
        video.AddFrame(new Texture(8, 4));
        var template = new Node("effect");
        template.Add(new Animator { Controller = new AnimatorController().State("pop", clip) });
        template.Add(
            new ParticleEmitter
            {
                Burst = 3,
                Speed = (1, 2),
                ColorOverLife = [(1, Color.Clear)],
            }
        );
        template.Add(new VideoPlayer { Clip = video });
        host.Write(("effect.node", template));

        var effect = host.Open("effect.node").LoadAsset<Node>("effect")!.Clone();
        effect.PutOnStage();
        effect.Require<Animator>().Play("pop");
        // The loop restarts after 1 s, so the clip stands at 7/60 s, 0.583 of the way to its
        // second key. OutBack gives about 1.1 there, and 0.5 + 0.5 * 1.1 = 1.05.
        host.StepSeconds(1 + 7 / 60.0);

        Assert.Equal(1.05f, effect.LocalScale.X, 0.002f);
        var emitter = effect.Require<ParticleEmitter>();
        Assert.Equal(new Interval(1, 2), emitter.Speed);
        Assert.Equal([(1, Color.Clear)], emitter.ColorOverLife);
        Assert.Equal(video.Frames, effect.Require<VideoPlayer>().Clip!.Frames);
        Assert.Empty(host.Log.Problems);
    }
}
