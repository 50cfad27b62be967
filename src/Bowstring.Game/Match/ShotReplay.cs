using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Input;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;

namespace Bowstring.Game.Match;

/// <summary>
/// Plays the finishing shot again at a quarter of its speed, the camera on the arrow. It draws the
/// record and nothing else: stand-ins on a layer of their own, dressed from the record's looks and
/// moved by its poses, while the camera looks at that layer alone. The match goes on underneath
/// untouched, its panels hidden but counting, and comes back as it was when the replay ends, is
/// clicked or meets Esc.
/// </summary>
public sealed class ShotReplay : Behaviour
{
    /// <summary>Replayed seconds a second.</summary>
    public const float Speed = 0.25f;

    /// <summary>Game seconds shown before the deciding arrow left the bow.</summary>
    public const float Lead = 0.2f;

    /// <summary>The camera comes this much nearer than the whole field's distance.</summary>
    public const float Zoom = 0.6f;

    /// <summary>Less of the shot than this is not worth replaying.</summary>
    public const float ShortestSpan = 0.2f;

    /// <summary>Seconds a replay leaves before the panel moves on by itself.</summary>
    public const float MovingOnMargin = 0.25f;

    public static ShotReplay? instance;

    public ShotRecorder? recorder;

    public Camera? view;

    /// <summary>The camera's fitting to the window, which would take the camera back every frame.</summary>
    public Behaviour? cameraFit;

    /// <summary>The match's interface canvases, hidden while the replay shows (and still counting underneath).</summary>
    public Canvas[] covered = [];

    /// <summary>The layer the stand-ins stand on, the only one the camera draws while replaying.</summary>
    public int layer;

    /// <summary>The stand-ins' root, and the scenery copied under it; shown only while replaying.</summary>
    public GameObject? stage;

    /// <summary>The replay's caption and its skip catcher.</summary>
    public GameObject? overlay;

    /// <summary>One stand-in per recorded picture of the archers, by archer then part.</summary>
    public SpriteRenderer[] archerProxies = [];

    /// <summary>One stand-in per arrow track, each with its shadow as its first child.</summary>
    public SpriteRenderer[] arrowProxies = [];

    /// <summary>The headshot's burst and word, shown where the record says the head was struck.</summary>
    public GameObject? headshotBanner;

    /// <summary>
    /// Seconds after the deciding hit at which the panel moves the match on by itself (survival's next
    /// level); a replay started later is cut to end before then. Infinite where the panel waits.
    /// </summary>
    public float movesOnAfter = float.PositiveInfinity;

    private Vector3 cameraAt;
    private int cameraMask;
    private int endedOnFrame = -1;
    private int startedOnFrame = -1;

    // Summed in double: a quarter frame at a time in float, the clock drifts off the samples it passes.
    private double played;

    public bool Playing { get; private set; }

    /// <summary>The record's moment on show.</summary>
    public float Clock { get; private set; }

    public float From { get; private set; }

    public float To { get; private set; }

    /// <summary>True while an Esc belongs to the replay: as it plays, and in the frame its Esc ended it.</summary>
    public static bool HoldsKeys => instance is { } replay && (replay.Playing || replay.endedOnFrame == Time.frameCount);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>The panel's Replay button. Nothing happens without a finished record, or with no time left to show it.</summary>
    public void Play()
    {
        if (Playing || recorder?.Record is not { Frozen: true, DecidingTrack: >= 0 } record || view is null || record.Count < 2)
        {
            return;
        }

        var to = record.Newest;
        var from = MathF.Max(record.Oldest, record.ArrowSince(record.DecidingTrack) - Lead);
        if (float.IsFinite(movesOnAfter))
        {
            var left = record.DecidedAt + movesOnAfter - Time.time - MovingOnMargin;
            from = MathF.Max(from, to - (left * Speed));
        }

        if (to - from < ShortestSpan)
        {
            return;
        }

        Dress(record);
        From = from;
        To = to;
        Clock = from;
        played = 0d;
        Playing = true;
        startedOnFrame = Time.frameCount;
        cameraAt = view.transform.position;
        cameraMask = view.cullingMask;
        view.cullingMask = 1 << layer;
        if (cameraFit is not null)
        {
            cameraFit.enabled = false;
        }

        foreach (var canvas in covered)
        {
            canvas.enabled = false;
        }

        stage?.SetActive(true);
        overlay?.SetActive(true);
        Pose(record, Clock);
    }

    /// <summary>Back to the panel: the camera, the interface and the field as the match left them.</summary>
    public void Skip()
    {
        if (!Playing)
        {
            return;
        }

        Playing = false;
        endedOnFrame = Time.frameCount;
        stage?.SetActive(false);
        overlay?.SetActive(false);
        foreach (var canvas in covered)
        {
            if (!canvas.IsDestroyed)
            {
                canvas.enabled = true;
            }
        }

        if (view is not null)
        {
            view.transform.position = cameraAt;
            view.cullingMask = cameraMask;
        }

        if (cameraFit is not null)
        {
            cameraFit.enabled = true;
        }
    }

    protected override void Update()
    {
        if (!Playing)
        {
            return;
        }

        if (Engine.Input.Input.GetKeyDown(KeyCode.Escape))
        {
            Skip();
            return;
        }

        // The frame the button was pressed in shows the first moment; time runs from the next.
        if (startedOnFrame != Time.frameCount)
        {
            played += (double)Time.deltaTime * Speed;
            Clock = From + (float)played;
        }

        if (Clock > To)
        {
            Skip();
        }
    }

    // After the match's own movement, so the camera is placed last in the frame it is drawn in.
    protected override void LateUpdate()
    {
        if (Playing && recorder is not null)
        {
            Pose(recorder.Record, Clock);
        }
    }

    private void Dress(ShotRecord record)
    {
        for (var a = 0; a < ShotRecord.Archers; a++)
        {
            for (var p = 0; p < ShotRecord.PartsPerArcher; p++)
            {
                var proxy = Proxy(archerProxies, (a * ShotRecord.PartsPerArcher) + p);
                if (proxy is not null)
                {
                    proxy.enabled = false;
                    if (p < record.PartsOf(a))
                    {
                        DressAs(proxy, record.ArcherLook(a, p));
                    }
                }
            }
        }

        for (var t = 0; t < arrowProxies.Length && t < ShotRecord.ArrowTracks; t++)
        {
            var proxy = arrowProxies[t];
            proxy.gameObject.SetActive(false);
            if (record.ArrowOn(t) is not null)
            {
                DressAs(proxy, record.ArrowLook(t));
                proxy.enabled = true;
                if (proxy.transform.childCount > 0 && proxy.transform.GetChild(0).gameObject.GetComponent<SpriteRenderer>() is { } shadow)
                {
                    shadow.sprite = proxy.sprite;
                }
            }
        }

        headshotBanner?.SetActive(false);
    }

    private static void DressAs(SpriteRenderer proxy, PartLook look)
    {
        proxy.sprite = look.Sprite;
        proxy.sortingOrder = look.Order;
        proxy.color = look.Color;
        proxy.flipX = look.FlipX;
        proxy.flipY = look.FlipY;
        proxy.transform.localScale = new Vector3(look.Scale, 1f);
        proxy.transform.position = proxy.transform.position with { Z = look.Z };
    }

    private void Pose(ShotRecord record, float time)
    {
        var (before, after, between) = record.Around(time);
        if (before < 0)
        {
            return;
        }

        for (var a = 0; a < ShotRecord.Archers; a++)
        {
            var since = record.ArcherSince(a);
            for (var p = 0; p < record.PartsOf(a); p++)
            {
                if (Proxy(archerProxies, (a * ShotRecord.PartsPerArcher) + p) is not { } proxy)
                {
                    continue;
                }

                var pose = default(PartPose);
                var shown = time >= since && record.TimeAt(before) >= since
                    && Between(record.ArcherPose(before, a, p), record.ArcherPose(after, a, p), between, out pose);
                proxy.enabled = shown;
                if (shown)
                {
                    Place(proxy.transform, pose);
                }
            }
        }

        var deciding = record.DecidingTrack;
        for (var t = 0; t < arrowProxies.Length && t < ShotRecord.ArrowTracks; t++)
        {
            var since = record.ArrowSince(t);
            var first = record.TimeAt(before) >= since ? before : after;
            var pose = default(PartPose);
            var shown = record.ArrowOn(t) is not null && time >= since && record.TimeAt(first) >= since
                && Between(record.ArrowPose(first, t), record.ArrowPose(after, t), first == before ? between : 0f, out pose);
            var proxy = arrowProxies[t];
            if (proxy.gameObject.activeSelf != shown)
            {
                proxy.gameObject.SetActive(shown);
            }

            if (shown)
            {
                Place(proxy.transform, pose);
                if (t == deciding)
                {
                    Follow(new Vector2(pose.X, pose.Y));
                }
            }
        }

        ShowHeadshot(record, deciding, time);
    }

    /// <summary>The burst where the deciding arrow met the head, from the moment it did; it swells in over a tenth of a replayed second.</summary>
    private void ShowHeadshot(ShotRecord record, int track, float time)
    {
        if (headshotBanner is null)
        {
            return;
        }

        var at = track >= 0 ? record.HeadshotAt(track) : float.NaN;
        var shown = !float.IsNaN(at) && time >= at;
        if (headshotBanner.activeSelf != shown)
        {
            headshotBanner.SetActive(shown);
        }

        if (!shown)
        {
            return;
        }

        var (before, after, _) = record.Around(at);
        var struck = record.ArrowPose(after, track);
        struck = struck.Shown ? struck : record.ArrowPose(before, track);
        if (struck.Shown)
        {
            headshotBanner.transform.position = new Vector3(struck.X, struck.Y + 1f, headshotBanner.transform.position.Z);
        }

        var grown = Math.Clamp((time - at) / 0.025f, 0f, 1f);
        headshotBanner.transform.localScale = new Vector3(0.6f + (0.4f * grown), 0.6f + (0.4f * grown), 1f);
    }

    /// <summary>Keeps the arrow in the middle of the view, as near as the whole field's view allows without showing past its edges.</summary>
    private void Follow(Vector2 arrow)
    {
        if (view is null)
        {
            return;
        }

        var distance = -cameraAt.Z;
        var halfHeight = distance * MathF.Tan(view.fieldOfView * MathF.PI / 360f);
        var halfWidth = halfHeight * view.aspect;
        var spareX = halfWidth * (1f - Zoom);
        var spareY = halfHeight * (1f - Zoom);
        var x = Math.Clamp(arrow.X, cameraAt.X - spareX, cameraAt.X + spareX);
        var y = Math.Clamp(arrow.Y, cameraAt.Y - spareY, cameraAt.Y + spareY);
        view.transform.position = new Vector3(x, y, -distance * Zoom);
    }

    private static bool Between(PartPose a, PartPose b, float f, out PartPose pose)
    {
        if (!a.Shown || (!b.Shown && f > 0f))
        {
            pose = default;
            return false;
        }

        var turn = ((((b.Angle - a.Angle) % 360f) + 540f) % 360f) - 180f;
        pose = new PartPose(a.X + ((b.X - a.X) * f), a.Y + ((b.Y - a.Y) * f), a.Angle + (turn * f), true);
        return true;
    }

    private static void Place(Transform proxy, PartPose pose)
    {
        proxy.position = new Vector3(pose.X, pose.Y, proxy.position.Z);
        proxy.localEulerAngles = new Vector3(0f, 0f, pose.Angle);
    }

    private static SpriteRenderer? Proxy(SpriteRenderer[] proxies, int i) => i < proxies.Length ? proxies[i] : null;
}
