/*
 * Turns a watched race into a fixed table of results and prints it as aligned text or JSON. The
 * constructor copies what it needs from the request and the watch, so it must run once the race is
 * over or stopped; later changes to the racers do not reach the rows. ToText and ToJson both read
 * those rows and the values derived from them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Redline.Game.Race;

namespace Redline.Game.Content.Scenes;

/// <summary>The result of a watched race: one row a racer, best position first, as text or JSON.</summary>
public sealed class RaceBoard
{
    public sealed record Row(
        int position,
        string name,
        string bike,
        int laps,
        float bestLap,
        float totalTime,
        int respawns,
        string status,
        int finishOrder,
        float speedRecord,
        bool player);

    public RaceBoard(RaceRequest request, int seed, RaceWatch watch)
    {
        this.request = request;
        this.seed = seed;
        // A watch that recorded no ending is reported as having run out of time.
        ended = watch.ended ?? "time limit";
        raceTime = watch.raceTime;
        // Without a race object to ask, the requested lap count stands in.
        racedLaps = watch.race?.totalLaps ?? request.laps;
        // Racers that test false are dropped before their details are read. The lap counter
        // includes the lap being ridden, so lap 4 gives 3 completed laps, and 0 stays 0. Racers
        // without a position sort last: ranks 2, 0, 1 come out as 1, 2, 0. ToList runs the query
        // now rather than at each read.
        rows = watch.racers
            .Where(r => r)
            .Select(r => new Row(r.rank, r.racerDetails.racerName, r.racerDetails.vehicleName, Math.Max(0, r.lap - 1), r.bestLapCounter, r.totalTimeCounter,
                watch.Respawns(r), Status(r), FinishOrder(watch, r), r.speedRecord, r.isPlayer))
            .OrderBy(r => r.position <= 0 ? int.MaxValue : r.position)
            .ToList();
    }

    public RaceRequest request { get; }
    public int seed { get; }
    public string ended { get; }
    public float raceTime { get; }
    /// <summary>The laps the race ran to after its race-type rules (a lap knockout derives them from the racers).</summary>
    public int racedLaps { get; }
    public IReadOnlyList<Row> rows { get; }

    /// <summary>
    /// Average throws on an empty sequence, so a board without rows gives 0.
    /// </summary>
    public float averageRespawns => rows.Count == 0 ? 0f : (float)rows.Average(r => r.respawns);

    /// <summary>Speed-trap and drift races rank by speed and points, not by who crossed the line first.</summary>
    public bool rankedByFinish => request.raceType is not (RaceType.SpeedTrap or RaceType.Drift);

    /// <summary>Every finisher's position is its place in the order they crossed the line; null where the race ranks otherwise.</summary>
    public bool? positionsFollowFinishingOrder => rankedByFinish ? rows.Where(r => r.finishOrder > 0).All(r => r.position == r.finishOrder) : null;

    /// <summary>
    /// A knockout is tested first, so it wins over a finish when both flags are set.
    /// </summary>
    static string Status(Statistics racer) => racer.knockedOut ? "knocked out" : racer.finishedRace ? "finished" : "racing";

    /// <summary>
    /// Returns a one-based place, to compare directly with the position, or 0 for a racer not in
    /// the list. The finishing-order check skips those zeros.
    /// </summary>
    static int FinishOrder(RaceWatch watch, Statistics racer)
    {
        for (var i = 0; i < watch.finishOrder.Count; i++)
            if (watch.finishOrder[i] == racer) return i + 1;
        return 0;
    }

    public string ToText()
    {
        var text = new StringBuilder();
        text.AppendLine(Invariant($"{request.scene}: {request.raceType}, {racedLaps} laps, {request.opponents} opponents, {request.difficulty}, seed {seed}"));
        text.AppendLine(Invariant($"ended: {ended} after {RaceManager.FormatTime(raceTime)} of racing"));
        text.AppendLine(Invariant($"{"pos",3}  {"name",-18} {"bike",-16} {"laps",4} {"best lap",9} {"total",9} {"respawns",8}  status"));
        foreach (var row in rows)
        {
            var status = row.status + (request.raceType == RaceType.SpeedTrap ? Invariant($" ({row.speedRecord:0.#} mph)") : "") + (row.player ? " (player's bike)" : "");
            text.AppendLine(Invariant($"{row.position,3}  {Fit(row.name, 18),-18} {Fit(row.bike, 16),-16} {row.laps,4} {Time(row.bestLap),9} {Time(row.totalTime),9} {row.respawns,8}  {status}"));
        }
        // With no finishers there is nothing to contradict the order, so this reads "yes".
        var order = positionsFollowFinishingOrder switch { true => "yes", false => "no", null => "not how this race ranks" };
        text.AppendLine(Invariant($"respawns per racer: {averageRespawns:0.00}; positions follow the finishing order: {order}"));
        return text.ToString();
    }

    /// <summary>
    /// Carries both the requested laps and the laps raced, which can differ. The race type is
    /// written as its name because the serializer would otherwise write an enum as a number.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(new
    {
        request.scene,
        raceType = request.raceType.ToString(),
        request.laps,
        racedLaps,
        request.opponents,
        request.difficulty,
        seed,
        ended,
        raceTime,
        averageRespawns,
        positionsFollowFinishingOrder,
        racers = rows.Select(r => new
        {
            r.position,
            r.name,
            r.bike,
            r.laps,
            bestLap = Time(r.bestLap),
            bestLapSeconds = r.bestLap,
            totalTime = Time(r.totalTime),
            totalSeconds = r.totalTime,
            r.respawns,
            r.status,
            r.finishOrder,
            r.speedRecord,
            r.player,
        }),
    }, new JsonSerializerOptions { WriteIndented = true });

    /// <summary>
    /// Zero or less counts as no time set.
    /// </summary>
    static string Time(float seconds) => seconds > 0f ? RaceManager.FormatTime(seconds) : "--";

    /// <summary>
    /// The ellipsis takes one place of the width: a 20-character name in 18 keeps 17 characters
    /// plus the mark, so the columns stay aligned.
    /// </summary>
    static string Fit(string text, int width) => text.Length <= width ? text : text[..(width - 1)] + "…";

    /// <summary>
    /// Taking a FormattableString delays formatting until here, so decimals use a point on every
    /// machine. An argument that is already a string, such as a formatted time, passes through
    /// unchanged.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
