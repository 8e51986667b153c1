using Brawlmont.Engine.Services;
using Brawlmont.Engine.Tests.Storage;

namespace Brawlmont.Engine.Tests.Services;

public class LocalGameServicesTests
{
    private const string Board = "Best run";

    [Fact]
    public void SignIn_SucceedsAndTellsItsListeners()
    {
        using var folder = new TempFolder();
        var services = new LocalGameServices(folder.PathOf(LocalGameServices.FileName));
        var heard = 0;
        services.SignedIn += () => heard++;

        services.SignIn();

        Assert.True(services.IsSignedIn);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void AchievementsAndBestScores_SurviveARestart()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(LocalGameServices.FileName);
        var first = new LocalGameServices(path);
        first.UnlockAchievement("beat_5_boss");
        first.UnlockAchievement("beat_5_boss");
        first.ReportScore(Board, 12);
        first.ReportScore(Board, 7);

        var second = new LocalGameServices(path);

        Assert.True(second.IsUnlocked("beat_5_boss"));
        Assert.False(second.IsUnlocked("beat_10_boss"));
        Assert.Equal(12, second.BestScore(Board));
        Assert.Equal(0, second.BestScore("Other board"));
    }

    [Fact]
    public void ADamagedFile_StartsEmptyWithOneWarning_AndIsReplacedByTheNextReport()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(LocalGameServices.FileName);
        File.WriteAllText(path, "{ not json");
        LocalGameServices services;
        using (var log = new LogCapture())
        {
            services = new LocalGameServices(path);
            Assert.Single(log.Lines);
        }

        services.ReportScore(Board, 3);

        Assert.Equal(3, new LocalGameServices(path).BestScore(Board));
    }

    [Fact]
    public void AnEmptyAchievementId_IsNotKept()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(LocalGameServices.FileName);
        new LocalGameServices(path).UnlockAchievement("");

        Assert.False(File.Exists(path));
    }
}
