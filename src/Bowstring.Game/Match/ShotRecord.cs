using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Combat;

namespace Bowstring.Game.Match;

/// <summary>
/// The last two seconds of a match as poses: every picture of the two archers (and what they stand on)
/// and of the arrows loosed, sampled into rings made once, so recording allocates nothing while the
/// match is played. It knows nothing of what happens next: the recorder binds, samples and freezes it.
/// </summary>
public sealed class ShotRecord
{
    /// <summary>Seconds of game time kept.</summary>
    public const float Span = 2f;

    /// <summary>The least game time between two samples; a faster frame rate records no more.</summary>
    public const float Interval = 1f / 120f;

    /// <summary>Room for two seconds at the sampling rate, and a little over.</summary>
    public const int Capacity = 256;

    public const int Archers = 2;

    /// <summary>Pictures of one archer, its held arrows and its stand; a figure has about fifteen.</summary>
    public const int PartsPerArcher = 24;

    /// <summary>Arrows followed at once: a rain of fourteen, a boss's volley and a few of the player's fit.</summary>
    public const int ArrowTracks = 24;

    /// <summary>The player's archer is archer 0, the opponent archer 1.</summary>
    public const int Player = 0;

    public const int Opponent = 1;

    private readonly float[] times = new float[Capacity];
    private readonly PartPose[] archerPoses = new PartPose[Capacity * Archers * PartsPerArcher];
    private readonly PartPose[] arrowPoses = new PartPose[Capacity * ArrowTracks];
    private readonly PartLook[] archerLooks = new PartLook[Archers * PartsPerArcher];
    private readonly int[] archerParts = new int[Archers];
    private readonly float[] archerSince = new float[Archers];
    private readonly PartLook[] arrowLooks = new PartLook[ArrowTracks];
    private readonly Arrow?[] arrows = new Arrow?[ArrowTracks];
    private readonly float[] arrowSince = new float[ArrowTracks];
    private readonly float[] headshots = new float[ArrowTracks];
    private int newest = -1;
    private int nextTrack;

    public ShotRecord()
    {
        Array.Fill(archerSince, float.PositiveInfinity);
        Array.Fill(arrowSince, float.PositiveInfinity);
        Array.Fill(headshots, float.NaN);
    }

    /// <summary>Samples held, oldest first from <see cref="TimeAt"/>(0).</summary>
    public int Count { get; private set; }

    /// <summary>No more samples are taken once the finishing shot has been recorded to its end.</summary>
    public bool Frozen { get; private set; }

    /// <summary>The track of the arrow that decided the match, or −1.</summary>
    public int DecidingTrack { get; private set; } = -1;

    /// <summary>Game time of the deciding hit.</summary>
    public float DecidedAt { get; private set; } = float.NaN;

    public float TimeAt(int sample) => times[Slot(sample)];

    public float Newest => Count == 0 ? float.NaN : times[newest];

    public float Oldest => Count == 0 ? float.NaN : TimeAt(0);

    public int PartsOf(int archer) => archerParts[archer];

    public PartLook ArcherLook(int archer, int part) => archerLooks[(archer * PartsPerArcher) + part];

    /// <summary>The moment an archer was bound: its poses before then are someone else's.</summary>
    public float ArcherSince(int archer) => archerSince[archer];

    public PartPose ArcherPose(int sample, int archer, int part) => archerPoses[(Slot(sample) * Archers * PartsPerArcher) + (archer * PartsPerArcher) + part];

    public PartLook ArrowLook(int track) => arrowLooks[track];

    public Arrow? ArrowOn(int track) => arrows[track];

    /// <summary>The moment a track took its arrow: its poses before then belong to the arrow it had before.</summary>
    public float ArrowSince(int track) => arrowSince[track];

    /// <summary>Game time the track's arrow made a headshot, NaN if it made none.</summary>
    public float HeadshotAt(int track) => headshots[track];

    public PartPose ArrowPose(int sample, int track) => arrowPoses[(Slot(sample) * ArrowTracks) + track];

    /// <summary>Follows the pictures below <paramref name="root"/> (and <paramref name="extra"/>'s) from now on, as archer <paramref name="archer"/>.</summary>
    public void BindArcher(int archer, GameObject? root, GameObject? extra, float now)
    {
        archerParts[archer] = 0;
        archerSince[archer] = now;
        if (root is not null)
        {
            Collect(archer, root.transform);
        }

        if (extra is not null)
        {
            Collect(archer, extra.transform);
        }
    }

    /// <summary>Follows a loosed arrow from now on, in the track least recently taken.</summary>
    public void Track(Arrow arrow, float now)
    {
        if (Frozen || arrow.transform.childCount == 0 || arrow.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>() is not { } shaft)
        {
            return;
        }

        var track = nextTrack;
        nextTrack = (nextTrack + 1) % ArrowTracks;
        if (DecidingTrack == track)
        {
            DecidingTrack = -1;
        }

        arrows[track] = arrow;
        arrowSince[track] = now;
        headshots[track] = float.NaN;
        arrowLooks[track] = PartLook.Of(shaft);
    }

    public void MarkHeadshot(Arrow arrow, float now)
    {
        if (!Frozen && TrackOf(arrow) is var track and >= 0)
        {
            headshots[track] = now;
        }
    }

    /// <summary>The arrow that ended the match, struck at <paramref name="now"/>.</summary>
    public void Decide(Arrow arrow, float now)
    {
        if (!Frozen && TrackOf(arrow) is var track and >= 0)
        {
            DecidingTrack = track;
            DecidedAt = now;
        }
    }

    public void Freeze() => Frozen = true;

    /// <summary>Takes one sample at <paramref name="now"/> unless the last is closer than <see cref="Interval"/>; true when it did.</summary>
    public bool Sample(float now)
    {
        if (Frozen || (Count > 0 && now - times[newest] < Interval - 1e-6f))
        {
            return false;
        }

        newest = (newest + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
        times[newest] = now;
        var archerRow = newest * Archers * PartsPerArcher;
        for (var a = 0; a < Archers; a++)
        {
            for (var p = 0; p < archerParts[a]; p++)
            {
                var i = (a * PartsPerArcher) + p;
                archerPoses[archerRow + i] = PoseOf(archerLooks[i].Source);
            }
        }

        var arrowRow = newest * ArrowTracks;
        for (var t = 0; t < ArrowTracks; t++)
        {
            var arrow = arrows[t];
            arrowPoses[arrowRow + t] = arrow is null || arrow.IsDestroyed || arrow.gameObject.IsDestroyed ? default : PoseOf(arrowLooks[t].Source);
        }

        // Whatever is older than the span goes, but one sample stays before it, so the span's first
        // moment still has a pose on either side.
        while (Count > 2 && now - TimeAt(1) > Span)
        {
            Count--;
        }

        return true;
    }

    /// <summary>
    /// The samples on either side of <paramref name="time"/> and how far between them it lies (0 at the
    /// first, 1 at the second); the ends hold outside the record.
    /// </summary>
    public (int Before, int After, float Between) Around(float time)
    {
        if (Count == 0)
        {
            return (-1, -1, 0f);
        }

        if (time <= TimeAt(0))
        {
            return (0, 0, 0f);
        }

        for (var i = 1; i < Count; i++)
        {
            var t = TimeAt(i);
            if (MathF.Abs(time - t) < SameMoment)
            {
                return (i, i, 0f);
            }

            if (time <= t)
            {
                var t0 = TimeAt(i - 1);
                return (i - 1, i, t > t0 ? (time - t0) / (t - t0) : 1f);
            }
        }

        return (Count - 1, Count - 1, 0f);
    }

    /// <summary>A replay's clock within this of a sample is on it: stepped a quarter frame at a time, it rounds.</summary>
    private const float SameMoment = 1e-5f;

    private int TrackOf(Arrow arrow)
    {
        for (var t = 0; t < ArrowTracks; t++)
        {
            if (ReferenceEquals(arrows[t], arrow))
            {
                return t;
            }
        }

        return -1;
    }

    private int Slot(int sample) => (newest - Count + 1 + sample + Capacity) % Capacity;

    private static PartPose PoseOf(SpriteRenderer source) =>
        source.IsDestroyed || source.gameObject.IsDestroyed ? default : PartLook.PoseOf(source);

    /// <summary>
    /// The pictures of a figure: its body, what it holds and what it stands on. Its health bar and drag
    /// markers are left out (they would show a state the poses cannot carry), so are shields, and so are
    /// the boss candidates not on the field.
    /// </summary>
    private void Collect(int archer, Transform t)
    {
        var go = t.gameObject;
        if (go.IsDestroyed || go.name is HealthBarName or TouchBeginName or TouchEndName || go.layer == LayerMask.NameToLayer(State.GameLayers.Shield)
            || (!go.activeSelf && go.GetComponent<RagdollWithBow>() is not null))
        {
            return;
        }

        if (go.GetComponent<SpriteRenderer>() is { } renderer && archerParts[archer] < PartsPerArcher)
        {
            archerLooks[(archer * PartsPerArcher) + archerParts[archer]] = PartLook.Of(renderer);
            archerParts[archer]++;
        }

        for (var i = 0; i < t.childCount; i++)
        {
            Collect(archer, t.GetChild(i));
        }
    }

    private const string HealthBarName = "HealthBar";
    private const string TouchBeginName = "touchCircleBegin";
    private const string TouchEndName = "touchCircleEnd";
}
