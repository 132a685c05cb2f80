using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Ads.Services;

namespace Redline.Game.Framework.Consent;

/// <summary>
/// The consent-management service of this desktop build, standing in for a mobile consent SDK. Consent is
/// required in the European Economic Area (with the United Kingdom and Switzerland), judged from the
/// device's region or, for a listed test device, from the request's debug geography. The status it
/// reaches is kept in its own small file in the data folder, as an SDK keeps its own between runs.
/// Answers arrive a moment later on the main thread, as an SDK's callbacks do.
/// </summary>
public sealed class LocalConsentService : IEngineSystem
{
    public const string StatusFileName = "consent-status.txt";

    static readonly HashSet<string> ConsentRegions = new(StringComparer.OrdinalIgnoreCase)
    {
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT",
        "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "GB", "CH",
    };

    ConsentStatus? status;

    public static LocalConsentService current => EngineRuntime.Current.GetSystem<LocalConsentService>();

    /// <summary>Real seconds an update or a form load takes to answer.</summary>
    public float latency = 0.3f;

    /// <summary>The device's two-letter region; the machine's culture unless a test sets it.</summary>
    public string region = RegionOfCulture();

    /// <summary>Errors a test can make the service report.</summary>
    public FormError? updateError, loadError, showError;

    /// <summary>The consent form this run is showing, if any.</summary>
    public ConsentFormView? openForm { get; internal set; }

    /// <summary>This device's identifier as test-device lists name it: 32 uppercase hexadecimal digits.</summary>
    public static string deviceHashedId => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(SystemInfo.deviceName)));

    public ConsentStatus Status
    {
        get => status ??= ReadStatus();
        internal set
        {
            status = value;
            WriteStatus(value);
        }
    }

    /// <summary>Whether the player chose personalised ads in the form; false until a choice is made.</summary>
    public bool canRequestPersonalizedAds { get; internal set; }

    internal void Update(ConsentRequestParameters request, Action<FormError?> onComplete)
    {
        LocalAdPlatform.current.After(latency, () =>
        {
            if (updateError is { } error)
            {
                onComplete(error);
                return;
            }
            if (Status != ConsentStatus.Obtained) Status = InConsentRegion(request) ? ConsentStatus.Required : ConsentStatus.NotRequired;
            onComplete(null);
        });
    }

    /// <summary>A form can be shown only where consent is asked for.</summary>
    internal bool formAvailable => Status == ConsentStatus.Required || Status == ConsentStatus.Obtained;

    internal void LoadForm(Action<ConsentForm?, FormError?> onLoaded) =>
        LocalAdPlatform.current.After(latency, () =>
        {
            if (loadError is { } error) onLoaded(null, error);
            else onLoaded(new ConsentForm(), null);
        });

    /// <summary>Forgets the stored status, as a fresh install would.</summary>
    public void Reset()
    {
        Status = ConsentStatus.Unknown;
        canRequestPersonalizedAds = false;
    }

    bool InConsentRegion(ConsentRequestParameters request)
    {
        ConsentDebugSettings? debug = request.ConsentDebugSettings;
        if (debug is { DebugGeography: not DebugGeography.Disabled } && debug.TestDeviceHashedIds.Contains(deviceHashedId, StringComparer.OrdinalIgnoreCase))
            return debug.DebugGeography == DebugGeography.EEA;
        return ConsentRegions.Contains(region);
    }

    static string RegionOfCulture()
    {
        string name = CultureInfo.CurrentCulture.Name;
        int dash = name.LastIndexOf('-');
        return dash >= 0 ? name[(dash + 1)..] : "";
    }

    static string StatusPath => Path.Combine(Application.persistentDataPath, StatusFileName);

    static ConsentStatus ReadStatus()
    {
        try
        {
            return File.Exists(StatusPath) && Enum.TryParse(File.ReadAllText(StatusPath).Trim(), out ConsentStatus stored) && Enum.IsDefined(stored)
                ? stored
                : ConsentStatus.Unknown;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read the consent status: {e.Message}");
            return ConsentStatus.Unknown;
        }
    }

    static void WriteStatus(ConsentStatus value)
    {
        try
        {
            AtomicFile.WriteAllText(StatusPath, value.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not store the consent status: {e.Message}");
        }
    }
}
