using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Engine.UI;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;
using Bowstring.Game.Match;
using Bowstring.Game.Options;
using Bowstring.Game.State;
using Bowstring.Game.Widgets;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The finishing shot's recorder and replay of a match scene: the recorder on the field, and a hidden
/// stage of stand-ins (a copy of the scenery and of the ground, a picture for every recorded part and
/// arrow, a headshot burst) with the replay's own captions. Every piece is made here, once, so a
/// replay allocates nothing as it plays and the match allocates nothing as it records.
/// </summary>
public static class ReplayLayer
{
    public const string StageName = "ReplayStage";

    public const string OverlayName = "ReplayCanvas";

    public const string Caption = "REPLAY  1/4 SPEED";

    public const string SkipHint = "Click or press Esc to skip";

    public static ShotReplay Build(Camera view, FitCameraToField fit, GameObject player, GameObject playerStand, Transform hudRoot)
    {
        var host = new GameObject("ShotReplay");
        var recorder = host.AddComponent<ShotRecorder>();
        recorder.player = player;
        recorder.playerStand = playerStand;
        var replay = host.AddComponent<ShotReplay>();
        replay.recorder = recorder;
        replay.view = view;
        replay.cameraFit = fit;
        replay.covered = hudRoot.gameObject.GetComponent<Canvas>() is { } hud ? [hud] : [];
        replay.layer = LayerMask.NameToLayer(GameLayers.Replay);

        var stage = new GameObject(StageName);
        Backdrop.Build(stage.transform);
        Backdrop.Row("Ground look", ArenaSprites.Ground(40f), new Vector3(0f, ArenaLayout.GroundY, 0f), 40f, SortingOrders.Ground, stage.transform);
        replay.archerProxies = new SpriteRenderer[ShotRecord.Archers * ShotRecord.PartsPerArcher];
        for (var i = 0; i < replay.archerProxies.Length; i++)
        {
            var part = new GameObject("part");
            part.transform.SetParent(stage.transform, false);
            replay.archerProxies[i] = part.AddComponent<SpriteRenderer>();
            replay.archerProxies[i].enabled = false;
        }

        replay.arrowProxies = new SpriteRenderer[ShotRecord.ArrowTracks];
        for (var i = 0; i < replay.arrowProxies.Length; i++)
        {
            replay.arrowProxies[i] = ArrowProxy(stage.transform);
        }

        replay.headshotBanner = HeadshotBurst(stage.transform);
        OnLayer(stage.transform, replay.layer);
        stage.SetActive(false);
        replay.stage = stage;
        replay.overlay = Overlay(replay);
        return replay;
    }

    /// <summary>
    /// The panel's Replay button, when the player has the replay on. The button sits on a result panel
    /// that the match shows once the shot is in the record.
    /// </summary>
    /// <summary>Another canvas of the match that the replay hides while it plays.</summary>
    public static void Covers(ShotReplay replay, GameObject canvas)
    {
        if (canvas.GetComponentInChildren<Canvas>(true) is { } found)
        {
            replay.covered = [.. replay.covered, found];
        }
    }

    public static Button? AddButton(RectTransform panel, ShotReplay replay, Vector2 anchor, Vector2 at, float width = 150f)
    {
        if (!CurrentSettings.Value.ShotReplay)
        {
            return null;
        }

        var button = UiWidgets.LabelledButton(PanelNames.ReplayButton, panel.transform, anchor, at, new Vector2(width, 56f), "Replay", Color.FromHex("#FFD8A8"));
        button.GetComponentInChildren<Text>(true)!.fontSize = 26;
        button.onClick.AddListener(replay.Play);
        return button;
    }

    private static SpriteRenderer ArrowProxy(Transform stage)
    {
        var arrow = new GameObject("arrow");
        arrow.transform.SetParent(stage, false);
        var shadow = new GameObject("shadow");
        shadow.transform.SetParent(arrow.transform, false);
        shadow.transform.localPosition = new Vector3(0.02f, -0.03f, 0f);
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.color = new Color(0f, 0f, 0f, 0.15f);
        shade.sortingOrder = SortingOrders.ArrowShadow;
        var shaft = arrow.AddComponent<SpriteRenderer>();
        arrow.SetActive(false);
        return shaft;
    }

    /// <summary>The live banner's burst and word at their full showing: the replay swells them in itself.</summary>
    private static GameObject HeadshotBurst(Transform stage)
    {
        var go = new GameObject("HeadShot");
        go.transform.SetParent(stage, false);
        var burst = go.AddComponent<SpriteRenderer>();
        burst.sprite = HudSprites.HeadshotBurst();
        burst.sortingOrder = SortingOrders.HeadshotBurst;
        var word = new GameObject("caption");
        word.transform.SetParent(go.transform, false);
        var text = word.AddComponent<WorldText>();
        text.text = "HEADSHOT!";
        text.fontSize = 0.3f;
        text.color = Color.FromHex("#B3122A");
        text.sortingOrder = SortingOrders.HeadshotCaption;
        go.SetActive(false);
        return go;
    }

    /// <summary>A dark band across the top with the caption and how to skip, and a catcher of clicks over the whole window.</summary>
    private static GameObject Overlay(ShotReplay replay)
    {
        var canvas = UiWidgets.Overlay(OverlayName, SortingOrders.ReplayCanvas);
        var root = canvas.transform;
        var catcher = UiWidgets.Fill("SkipCatcher", root);
        UiWidgets.Picture(catcher, null, Color.white.WithAlpha(0f));
        catcher.gameObject.AddComponent<Button>().onClick.AddListener(replay.Skip);

        // Both lines in the top band: the foot of the window is the ad banner's.
        var band = UiWidgets.Rect("Band", root, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(4000f, 92f));
        UiWidgets.Picture(band, null, Palette.Ink.WithAlpha(0.82f));
        UiWidgets.Caption(UiWidgets.Rect("Label", band.transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(800f, 48f)), Caption, 34, Palette.Gold);
        UiWidgets.Caption(UiWidgets.Rect("Hint", band.transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(800f, 32f)), SkipHint, 22, Color.white);
        canvas.SetActive(false);
        return canvas;
    }

    private static void OnLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (var i = 0; i < t.childCount; i++)
        {
            OnLayer(t.GetChild(i), layer);
        }
    }
}
