using Redline.Engine;
using Redline.Engine.Platform;
using Redline.Game.Cameras;
using Redline.Game.Framework;
using Redline.Game.Hud;
using Redline.Game.Replay;
using Redline.Game.Tournaments;
using Redline.Game.Vehicles;
using Random = Redline.Engine.Random;

namespace Redline.Game.Race;

partial class RaceManager
{
    public const string RacerNamesResource = "RacerNames";

    /// <summary>Turns every route node to face the next one (the last faces the first): a respawned racer faces along the route.</summary>
    private void PrepareRouteNodes()
    {
        List<GameObject> nodes = Descendants.Of(pathContainer);
        for (int k = 0; k < nodes.Count; k++)
        {
            Transform node = nodes[k].transform, next = nodes[(k + 1) % nodes.Count].transform;
            Vector3 ahead = next.position - node.position;
            if (ahead.sqrMagnitude > 0) node.rotation = Quaternion.LookRotation(ahead);
        }
    }

    private void SpawnRacers()
    {
        if (playerCar is null)
        {
            Log.Error("Please add a player vehicle!");
            return;
        }
        spawnpoints = Descendants.Of(spawnpointContainer);
        ApplyGridLimits();
        if (_playerSpawnPosition == PlayerSpawnPosition.Randomized) playerStartRank = Random.Range(1, totalRacers);
        if (opponentCars.Count < totalRacers - 1)
        {
            _aiSpawnType = AISpawnType.Randomized;
            allowDuplicateRacers = true;
        }

        for (int slot = 0; slot < totalRacers; slot++)
        {
            if (slot == playerStartRank - 1) SpawnPlayer(slot);
            else SpawnOpponent(slot);
        }

        RankManager.instance?.RefreshRacerCount();
        RaceUI.instance?.RefreshInRaceStandings();
        ApplyRacerPreferences();

        if (showStartingGrid || holdsForBracket) CameraManager.instance?.ActivateStartingGridCamera();
        else StartCoroutine(Countdown(countdownDelay));
    }

    /// <summary>
    /// A championship scene the player does not race in only shows the bracket: its race waits on the grid,
    /// silent, behind it, until the bracket loads the player's race.
    /// </summary>
    private static bool holdsForBracket => GameManager.Instance is { currentGameMode: GameMode.CHAMPIONSHIP, isPlayerInTournamentRace: false };

    private void SpawnPlayer(int slot)
    {
        Transform? at = _raceType == RaceType.TimeTrial && timeTrialStartPoint is not null
            ? timeTrialStartPoint.transform
            : SlotAt(slot);
        if (at is null) return;
        player = Instantiate(playerCar!, at.position, at.rotation);
        if (GameManager.Instance.currentGameMode == GameMode.CHAMPIONSHIP && player.GetComponent<BikeControl>()?.bikeSounds.IdleEngine is { } idle)
        {
            idle.mute = true;
            Log.Info("CALLING IDLE FALSES");
        }
        if (_raceType == RaceType.TimeTrial)
        {
            player.AddComponent<TimeTrialConfig>();
            if (enableGhostVehicle) player.AddComponent<GhostVehicle>();
        }
        if (_raceType == RaceType.Drift && player.GetComponent<DriftPointController>() is null) player.AddComponent<DriftPointController>();
    }

    private void SpawnOpponent(int slot)
    {
        if (opponentCars.Count == 0) return;
        Transform? at = SlotAt(slot);
        if (at is null) return;
        int pick = _aiSpawnType == AISpawnType.Order ? 0 : Random.Range(0, opponentCars.Count);
        GameObject template = opponentCars[pick];
        Instantiate(template, at.position, at.rotation);
        if (_aiSpawnType == AISpawnType.Order || !allowDuplicateRacers) opponentCars.RemoveAt(pick);
    }

    private Transform? SlotAt(int slot)
    {
        if (slot < spawnpoints.Count) return spawnpoints[slot].transform;
        Log.Error($"There is no grid slot {slot + 1}: add spawn points under the SpawnpointContainer.");
        return null;
    }

    /// <summary>
    /// Names every racer in the scene: the player gets <see cref="playerName"/>, opponents a name drawn without
    /// repeats and leathers of their own, so riders of the same bike tell apart.
    /// </summary>
    private void ApplyRacerPreferences()
    {
        int opponents = 0;
        foreach (Statistics racer in FindObjectsOfType<Statistics>())
        {
            if (opponentNamesList.Count == 0) LoadOpponentNames();
            GameObject racerObject = racer.gameObject;
            racerObject.name = racerObject.name.Replace("(Clone)", "");
            if (racer.CompareTag("Player"))
            {
                if (assignPlayerName) racer.racerDetails.racerName = playerName;
                if (showRacerPointers) AddPointer(playerPointer, racerObject);
                continue;
            }
            if (assignAiRacerNames) NameOpponent(racer);
            racer.GetComponentInChildren<RiderOutfit>()?.SetColor(RiderOutfit.RacerColour(opponents++));
            racer.GetComponent<OpponentControl>()?.SetDifficulty(aiDifficulty);
            if (showRacerNames && racerName is not null && Instantiate(racerName).GetComponent<RacerName>() is { } label)
            {
                label.target = racerObject;
                label.Initialize();
            }
            if (showRacerPointers) AddPointer(opponentPointer, racerObject);
        }
    }

    /// <summary>A marker from <paramref name="template"/> hovering over <paramref name="racer"/>.</summary>
    private static void AddPointer(GameObject? template, GameObject racer)
    {
        if (template is not null && Instantiate(template).GetComponent<RacerPointer>() is { } pointer) pointer.target = racer;
    }

    // Names are dealt from the list without repeats and dealt again once it runs out; without any names
    // an unnamed opponent is called after its vehicle object. A tournament race's opponent is the player's
    // rival in the bracket.
    private void NameOpponent(Statistics racer)
    {
        if (GameManager.Instance.currentGameMode == GameMode.CHAMPIONSHIP && TournamentManager.Instance?.SelectedTournament?.currentRace is { } duel)
        {
            racer.racerDetails.racerName = (duel.racer1.isPlayer ? duel.racer2 : duel.racer1).name;
            return;
        }
        if (opponentNamesList.Count == 0)
        {
            if (racer.racerDetails.racerName.Length == 0) racer.racerDetails.racerName = racer.gameObject.name;
            return;
        }
        int pick = Random.Range(0, opponentNamesList.Count);
        racer.racerDetails.racerName = opponentNamesList[pick];
        opponentNamesList.RemoveAt(pick);
    }

    private void LoadOpponentNames()
    {
        opponentNames = Resources.Load<TextAsset>(RacerNamesResource);
        if (opponentNames is null)
        {
            Log.Error("Names not found! Please add a .txt file named 'RacerNames' with a list of names to /Resources folder.");
            return;
        }
        using var reader = new StringReader(opponentNames.text);
        for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine()) opponentNamesList.Add(line);
    }
}
