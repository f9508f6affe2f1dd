/*
 * Checks what the central manager keeps between launches and scenes, and when it lets verbose logs
 * through. Two ServicesRun objects that share one Preferences act as two launches of the same
 * install.
 */
using Limber.Services;

namespace Limber.Tests;

public class CentralManagerTests
{
    [Fact]
    public void Launches_are_counted_and_the_first_one_keeps_its_time()
    {
        var save = new Preferences();
        using (var first = new ServicesRun(new() { Preferences = save }))
        {
            first.Step();
            Assert.True(first.Manager.IsFirstTimeAppLaunched());
        }
        // Moving the saved time back by 500 tells the cases apart: the second launch reads 500
        // only if it did not write its own time.
        save.SetInt("TIMESTAMP1", save.GetInt("TIMESTAMP1") - 500);

        using var second = new ServicesRun(new() { Preferences = save });
        second.Step();

        Assert.False(second.Manager.IsFirstTimeAppLaunched());
        Assert.Equal(2, save.GetInt("QV_PLAYER_LAUNCH_COUNT1"));
        Assert.Equal(500, second.Manager.dataManager.GetDiffTimestamp());
    }

    [Fact]
    public void The_first_manager_outlives_scenes_and_a_second_destroys_itself()
    {
        using var run = new ServicesRun();
        var (manager, data) = (run.Manager, run.Manager.dataManager);

        // The duplicate must be gone as soon as Spawn returns, with no frame run in between.
        var second = AResourcesManager.Load<Node>("QVManager")!.Spawn();
        Assert.False(second.IsAlive);
        run.World.Scenes.Load(new Node("Other"));

        Assert.Same(manager, QVManager.instance);
        Assert.Same(data, manager.dataManager);
        Assert.True(data.IsAlive);
    }

    [Theory]
    [InlineData(InstallMode.Store, false, false)]
    [InlineData(InstallMode.Store, true, true)]
    [InlineData(InstallMode.DeveloperBuild, false, true)]
    public void Only_test_builds_keep_their_verbose_logs(InstallMode mode, bool debug, bool verbose)
    {
        // The log category is switched on in each row, so only the install mode and the debug flag
        // decide. ABDebugLog has to follow the same verdict.
        using var run = new ServicesRun(
            configure: config => config.activeLogs = QVLogCategories.PKResourceLoad,
            replace: platform => platform.Add(new AppInfo("id", "1", "", mode, debug))
        );

        AResourcesManager.LoadDictionary<TextAsset>("Nowhere");

        Assert.Equal(
            verbose,
            run.Lines.Contains("[Plinthkit - Ressource Loader] [Nowhere] : 0 TextAsset load !")
        );
        Assert.Equal(verbose, run.Manager.qvConfig.ABDebugLog);
    }
}
