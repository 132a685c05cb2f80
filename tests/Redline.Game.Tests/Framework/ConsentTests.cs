/*
 * Tests the consent step that comes before the splash screen, from the first start through later
 * starts on the same saved data. Most tests work through ConsentRun, which boots a headless host
 * on a given folder, sets network, region and service faults, loads the consent scene and lets it
 * settle; the test then checks whether the local panel, the service's form or the splash came up.
 * InFolder owns the folder, so two runs inside one test share saved answers while separate tests
 * do not. The last two tests use plain hosts for the simple dialog and the low-memory watcher.
 */
using Redline.Engine;
using Redline.Engine.Host;
using Redline.Engine.Platform;
using Redline.Game.Content.Screens;
using Redline.Game.Framework.Consent;

namespace Redline.Game.Tests.Framework;

public class ConsentTests
{
    /// <summary>The consent scene on a data folder that can outlive one run; the splash scene only records that it was asked for.</summary>
    sealed class ConsentRun : IDisposable
    {
        public readonly HeadlessHost host;
        /// <summary>
        /// Raised by the splash scene's factory and not lowered again, so it tells whether the
        /// splash was reached at any time in this run.
        /// </summary>
        public bool splashLoaded;

        /// <summary>
        /// The order matters: the host must exist before LocalConsentService.current is configured,
        /// and network, region and faults must be in place before the scene loads and starts
        /// asking. The service callback runs after the region is set, so it can override it.
        /// </summary>
        public ConsentRun(string folder, bool online, string region = "US", Action<LocalConsentService>? service = null)
        {
            host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, dataPath = folder, offline = !online });
            if (online) host.SetNetwork(NetworkReachability.ReachableViaLocalAreaNetwork);
            ConsentScreen.Register(host.runtime.catalogue);
            host.Register(SplashScreenBuilder.SceneName, () => splashLoaded = true);
            LocalConsentService.current.region = region;
            service?.Invoke(LocalConsentService.current);
            host.LoadScene(ConsentScreen.SceneName);
            // Gives the consent flow time to reach its panel, form or splash, so tests can assert
            // right after construction.
            host.StepSeconds(1.5f);
        }

        /// <summary>
        /// Searches afresh on each use, so it is only usable while the consent scene is loaded;
        /// afterwards there is nothing to find.
        /// </summary>
        public GDPRScript gate => EngineObject.FindObjectOfType<GDPRScript>()!;

        /// <summary>False also once the consent scene has made way for the next.</summary>
        public bool localPanelShown => EngineObject.FindObjectOfType<GDPRScript>() is { } g && g.localConsent!.activeSelf;

        public void Dispose() => host.Dispose();
    }

    /// <summary>
    /// Runs a test on a uniquely named folder and removes it even when an assertion fails. A test
    /// must dispose its hosts before returning, which the using declarations inside the lambdas do,
    /// because the deletion follows at once.
    /// </summary>
    static void InFolder(Action<string> test)
    {
        string folder = Path.Combine(Path.GetTempPath(), "redline-consent-" + Guid.NewGuid().ToString("N"));
        try
        {
            test(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void OfflineTheLocalPanelIsShownOnTheFirstStartOnlyAndAcceptingLeadsToTheSplash() => InFolder(folder =>
    {
        using (var first = new ConsentRun(folder, online: false))
        {
            Assert.True(first.localPanelShown);
            Assert.False(first.splashLoaded);
            // Held before accepting, because the gate can no longer be found once the splash has
            // replaced the consent scene.
            GameObject loading = first.gate.Loading!;
            first.host.input.Tap(KeyCode.Return);
            first.host.Step();
            Assert.Equal(1, PlayerPrefs.GetInt(GDPRScript.FirstTimeKey));
            Assert.False(first.localPanelShown);
            Assert.True(loading.activeSelf);
            first.host.StepSeconds(0.2f);
            Assert.True(first.splashLoaded);
        }
        // The first run is disposed by now, and this one starts on the same folder, so the stored
        // first-time key is what keeps the panel away.
        using var later = new ConsentRun(folder, online: false);
        Assert.False(later.localPanelShown);
        Assert.True(later.splashLoaded);
    });

    [Fact]
    public void OnlineOutsideTheConsentRegionTheLocalPanelIsShownOnce() => InFolder(folder =>
    {
        using var run = new ConsentRun(folder, online: true, region: "US");
        Assert.Equal(ConsentStatus.NotRequired, ConsentInformation.ConsentStatus);
        // Being online is not enough for a form: with consent not required the service opens none,
        // and the local panel takes its place.
        Assert.Null(LocalConsentService.current.openForm);
        Assert.True(run.localPanelShown);
    });

    [Theory]
    [InlineData("DE")]
    [InlineData("GB")]
    public void InTheConsentRegionTheServicesFormIsShownAndConsentingSettlesBothKeys(string region) => InFolder(folder =>
    {
        using (var run = new ConsentRun(folder, online: true, region: region))
        {
            Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
            ConsentFormView form = LocalConsentService.current.openForm!;
            Assert.False(run.localPanelShown);
            form.Consent();
            run.host.StepSeconds(0.3f);
            // Consenting in the service's form also settles the local question, so both keys must
            // read 1.
            Assert.Equal((1, 1), (PlayerPrefs.GetInt(GDPRScript.FirstTimeKey), PlayerPrefs.GetInt(GDPRScript.FirstTimeFormKey)));
            Assert.Contains(run.host.log.entries, e => e.message == "Obtained");
            Assert.True(run.splashLoaded);
            Assert.False(run.localPanelShown);
        }
        // The service keeps its answer: the next start goes straight on.
        using var next = new ConsentRun(folder, online: true, region: region);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);
        Assert.Null(LocalConsentService.current.openForm);
        Assert.True(next.splashLoaded);
    });

    /// <summary>
    /// Closing the form must not count as consent: in a fresh folder the local panel has to appear
    /// and the splash has to wait.
    /// </summary>
    [Fact]
    public void AFormClosedWithoutAnAnswerOnAFirstStartFallsBackToTheLocalPanel() => InFolder(folder =>
    {
        using var run = new ConsentRun(folder, online: true, region: "FR");
        run.host.input.Tap(KeyCode.Escape);
        run.host.StepSeconds(0.3f);
        Assert.Null(LocalConsentService.current.openForm);
        Assert.True(run.localPanelShown);
        Assert.False(run.splashLoaded);
    });

    [Fact]
    public void TheTestDeviceIsTreatedAsInTheConsentRegionWhereverItIs() => InFolder(folder =>
    {
        using var run = new ConsentRun(folder, online: true, region: "US", service: _ => { });
        // The second host reuses this folder, so the first is shut down early. The using
        // declaration disposes it again at the end, so disposal must tolerate a second call.
        run.host.Dispose();
        var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, dataPath = folder });
        using (host)
        {
            host.SetNetwork(NetworkReachability.ReachableViaLocalAreaNetwork);
            LocalConsentService.current.Reset();
            // Asks the service directly, without a consent scene. The region stays US, so only the
            // debug geography together with this device's own hashed id can make consent required.
            var request = new ConsentRequestParameters
            {
                ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.EEA, TestDeviceHashedIds = [LocalConsentService.deviceHashedId] },
            };
            LocalConsentService.current.region = "US";
            // Starts as a non-null error so that the null check below also proves the callback
            // ran; starting from null, a callback that was never called would pass.
            FormError? error = new(0, "not called");
            ConsentInformation.Update(request, e => error = e);
            host.StepSeconds(0.5f);
            Assert.Null(error);
            Assert.Equal(ConsentStatus.Required, ConsentInformation.ConsentStatus);
            Assert.Matches("^[0-9A-F]{32}$", LocalConsentService.deviceHashedId);
        }
    });

    /// <summary>
    /// A failed update (true, false) leads to the splash without a panel, while a form that fails
    /// to load (false, true) leads to the local panel without the splash. The region is one that
    /// requires consent, so that a form is wanted at all.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ServiceErrorsGoStraightToTheSplashAndAFormThatWillNotLoadToTheLocalPanel(bool updateFails, bool localPanel) => InFolder(folder =>
    {
        using var run = new ConsentRun(folder, online: true, region: "IT", service: s =>
        {
            if (updateFails) s.updateError = new FormError(2, "network");
            else s.loadError = new FormError(3, "no form");
        });
        Assert.Equal(localPanel, run.localPanelShown);
        Assert.Equal(!localPanel, run.splashLoaded);
    });

    [Fact]
    public void TheLinksOpenOnlyAsHttps() => InFolder(folder =>
    {
        using var run = new ConsentRun(folder, online: false);
        run.gate.openPrivacyPolicy();
        run.gate.openTermPolicy();
        run.gate.PrivacyPolicyLink = "http://example.com/privacy";
        run.gate.openPrivacyPolicy();
        run.gate.TermConditionsLink = "file:///etc/passwd";
        run.gate.openTermPolicy();
        // Of four calls, the two with the screen's own links open, in call order; the http and
        // file links are refused, each with one warning.
        Assert.Equal([ConsentScreen.PrivacyPolicyLink, ConsentScreen.TermsLink], Application.openedUrls);
        Assert.Equal(2, run.host.log.entries.Count(e => e.level == LogLevel.Warning && e.message.StartsWith("Refusing to open")));
    });

    [Fact]
    public void TheSimpleDialogAsksAgainAfterANoButNotAfterAYes()
    {
        using var host = new HeadlessHost();
        bool splash = false;
        host.Register(SplashScreenBuilder.SceneName, () => splash = true);
        ConsentScript script = null!;
        host.Register("Dialog", () =>
        {
            script = new GameObject("Consent").AddComponent<ConsentScript>();
            // The dialog starts inactive and is not assigned here, so the script has to find its
            // child and activate it itself.
            new GameObject("Dialog", script.transform).SetActive(false);
        });
        host.LoadScene("Dialog");
        host.Step();
        Assert.True(script.dialog!.activeSelf);
        script.No();
        host.Step();
        Assert.True(splash);
        Assert.Equal(0, PlayerPrefs.GetInt(GDPRScript.FirstTimeKey));

        // The factory builds a new script on each load and reassigns the variable, so the checks
        // below look at the new dialog and not the answered one.
        host.LoadScene("Dialog");
        host.Step();
        Assert.True(script.dialog!.activeSelf);
        script.Yes();
        Assert.Equal(1, PlayerPrefs.GetInt(GDPRScript.FirstTimeKey));
        // Still true from the answer No, so it is cleared to let the last check prove that the
        // third load reached the splash by itself.
        splash = false;
        host.LoadScene("Dialog");
        host.Step(2);
        Assert.False(script.dialog!.activeSelf);
        Assert.True(splash);
    }

    [Fact]
    public void CriticallyLowMemoryIsHeardByTheWatcherKeptAcrossScenes()
    {
        // With a threshold of one byte, any running process counts as critically low, so the test
        // need not use up memory.
        using var host = new HeadlessHost(new EngineOptions { launchMode = "test", consoleLog = false, memoryCriticalBytes = 1 });
        host.Register("first", () => new GameObject("Watch").AddComponent<LowMemoryCheck>());
        host.Register("second", () => { });
        host.LoadScene("first");
        host.LoadScene("second");
        // No time is stepped between the two loads, so these 1.5 seconds pass in the empty second
        // scene, and the watcher must have survived the change to be still watching.
        host.StepSeconds(1.5f);
        Assert.True(LowMemoryCheck.isMemoryLow);
        Assert.True(LowMemoryCheck.watching);
        Assert.Contains(host.log.entries, e => e.message == "Memory Critically Low");
    }
}
