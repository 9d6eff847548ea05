/*
 * Preloads the home and game panels as soon as the launch loader's progress reaches 1, then
 * finishes the launch and checks that the log holds no complaint about an atlas that is not loaded
 * or does not exist.
 */
using Plinkora.Screens.Level;
using Plinkora.Screens.Meta;
using Plinkora.Tools.Driving;

namespace Plinkora.Tests.Launch;

public sealed class LoadOrderTests
{
    [Fact]
    public void The_first_screens_have_their_pictures_when_their_templates_arrive_before_the_atlases()
    {
        using var game = new HeadlessGame();
        game.StepUntil(() =>
            K.FindModule<MDataAssetModule>() is not null && K.SceneLoaderModule().launchLoader.progress == 1
        );

        game.Panel<MHomePanel>().PreLoad();
        game.Panel<MGamePanel>().PreLoad();
        game.FinishLaunch();

        Assert.DoesNotContain(game.Log.Problems, line => line.Contains("未加载或不存在图集"));
    }
}
