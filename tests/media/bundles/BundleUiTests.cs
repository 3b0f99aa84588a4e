/*
 * Checks the bundle components by adding them to the active scene, stepping frames and looking at
 * what they left there. One test has no bundles set up and expects the components to be gone; the
 * other loads a bundle from a local file and expects the progress view to reach its end state.
 */
using Pello.Engine;
using Pello.Engine.Ui;
using Tolvo.Bundles;
using Xunit;

namespace Tolvo.Tests;

public sealed class BundleUiTests
{
    [Fact]
    public void WithoutBundlesTheComponentsRemoveThemselves() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        AudioKit.WithContent(f.Runtime);
        f.LoadScene("S", static _ => { });
        var holder = new SceneObject("Holder") { Components = { new BundleLoadingProgress(), new ImageFromBundle(), new UpdateAssetBundlesButton() } };
        Scene.Active.Add(holder);
        f.Step();
        // Asking for the shared base type covers all three components with one check.
        Assert.Null(holder.GetComponent<BundleBehaviour>());
    });

    [Fact]
    public void AProgressShowsItsPercentAndABlankWhenWhole() => Isolated.Run(static () =>
    {
        using var f = new EngineFixture();
        var kit = new DownloadKit(f);
        // With the server closed, the bundle can come only from the local file written below,
        // which has to exist before LoadAsync.
        kit.Server.Dispose();
        var done = new Done { progress = new Image(), percent = new Text() };
        Scene.Active.Add(new SceneObject("Progress", new RectTransform()) { Components = { done.progress, done.percent, done } });
        f.Step();
        Assert.Equal(string.Empty, done.percent.Content);
        BundleKit.WriteLocal(kit.Folders, PathInfo.GetPlatformFolderName(), "english.locale", BundleKit.Sample());
        BundlesManager.GetBundle(0).SetTargetLang(Languages.Language.English).OnNextLoad(static _ => { }).LoadAsync();
        f.StepPacedUntil(() => done.Calls > 0);
        // A finished load leaves a single space instead of a percentage, a full bar and exactly
        // one OnDone call.
        Assert.Equal((" ", 1.0, 1), (done.percent.Content, done.progress.FillAmount, done.Calls));
    });

    private sealed class Done : BundleLoadingProgress
    {
        public int Calls { get; private set; }

        public override void OnDone() => Calls++;
    }
}
