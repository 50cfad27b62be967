using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Ads;
using Bowstring.Game.Art;
using Bowstring.Game.Combat;
using Bowstring.Game.Content;
using Bowstring.Game.Effects;
using Bowstring.Game.Match;
using Bowstring.Game.Scenes.Templates;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>The level ladder: the player's archer on its column at the left, opponents one after another on the right, then the boss.</summary>
public static class PlayScene
{
    public const string Name = "Play";

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, () => ContinueOffer.Build(BuildMatch(runtime).Hud));

    /// <summary>
    /// What every match scene stands on: the camera, the field, the player's archer, the match's
    /// components and their overlay. The survival and online scenes build this and dress it further.
    /// </summary>
    /// <param name="bossFirstAim">Seconds from a boss's first frame to its first aim, for an intro that hides the field for longer.</param>
    public static MatchParts BuildMatch(Runtime runtime, float bossFirstAim = IntroTimings.BossFirstAim)
    {
        // Through the menu the first-run values are in place already; a match started by name on a
        // fresh data folder gets them here, so it enters with the coins, bow, arrow and outfit the menu
        // would have given it.
        FirstRun.ApplyIfNeeded();
        GameLayers.Apply(runtime);
        SoundBank.Ensure();
        AnalyticsObjects.Ensure();
        AdObjects.Ensure();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = ArenaLayout.CameraPosition;
        var view = camera.AddComponent<Camera>();
        view.fieldOfView = ArenaLayout.FieldOfView;
        view.backgroundColor = ArenaSprites.SkyTop;
        var fit = camera.AddComponent<FitCameraToField>();
        fit.field = ArenaLayout.Field;
        fit.depth = ArenaLayout.DuelDepth;

        // Fitted before anything reads the view: the match manager puts the walls at its edges on its first frame.
        fit.Fit();
        camera.AddComponent<DragRigidbody2D>();
        camera.AddComponent<FPSManager>();
        Backdrop.Build();
        BackgroundMusic.Build();

        var ground = Solid("Ground", new Vector2(0f, ArenaLayout.GroundY - 1.5f), new Vector2(2f * ArenaLayout.SceneryHalfWidth, 3f));
        Backdrop.Row("Ground look", ArenaSprites.Ground(40f), new Vector3(0f, ArenaLayout.GroundY, 0f), 40f, SortingOrders.Ground, ground.transform);

        var wallLeft = Solid("WallLeft", new Vector2(-12f, 0f), new Vector2(0.5f, ArenaLayout.WallHalfHeight * 2f), GameLayers.Wall);
        var wallRight = Solid("WallRight", new Vector2(12f, 0f), new Vector2(0.5f, ArenaLayout.WallHalfHeight * 2f), GameLayers.Wall);

        var effects = MatchEffects.Create();
        var playerStand = new GameObject("Player stand") { layer = LayerMask.NameToLayer(GameLayers.Ground) };
        playerStand.transform.position = new Vector3(ArenaLayout.PlayerStand, 0f);
        var standLook = playerStand.AddComponent<SpriteRenderer>();

        // Tall enough for the highest spot the change of position goes to; below the ground it is hidden.
        var standHeight = PowerUpRig.Spots.Max(s => s.Y) - ArenaLayout.GroundY;
        standLook.sprite = ArenaSprites.StonePlatform(1.9f, standHeight + 0.3f);
        standLook.sortingOrder = SortingOrders.Platform;
        playerStand.AddComponent<Rigidbody2D>().isKinematic = true;
        var standBox = playerStand.AddComponent<BoxCollider2D>();
        standBox.size = new Vector2(1.8f, standHeight);
        standBox.offset = new Vector2(0f, -standHeight / 2f);

        var player = MatchEffects.Player(effects);
        player.transform.position = new Vector3(ArenaLayout.PlayerStand, 0f);
        playerStand.AddComponent<StandUnderArcher>().archer = player.transform;

        var arrowsParent = new GameObject("ArrowsParent");
        var menuObject = new GameObject("MenuButtons");
        var menu = menuObject.AddComponent<MenuButtons>();
        menuObject.AddComponent<RewardedVideoAdCalling>();
        player.menuButtons = menu;
        menu.protectLayer = EffectTemplates.Shield("ProtectLayer", player: true, player.transform, new Vector2(0.2f, 1.2f), 3.4f);

        var levelObject = new GameObject("LevelController");
        var level = levelObject.AddComponent<LevelController>();
        level.heroChara = player.gameObject;
        level.obstacles = EffectTemplates.Obstacles();

        var managerObject = new GameObject("GameManager");
        var manager = managerObject.AddComponent<GameManager>();
        manager.wallLeft = wallLeft.transform;
        manager.wallRight = wallRight.transform;
        manager.prefabEnemyWithPlatform = OpponentTemplates.EnemyWithPlatform(effects, () => PlayerLook.Opponent());
        manager.prefabBossEnemyWithPlatform = OpponentTemplates.BossGroup(effects, firstAim: bossFirstAim);
        manager.forheadarrowpow = DamageTable.ByArrowPower;
        manager.playerofgame = player.gameObject;
        manager.arrowsParent = arrowsParent;
        PowerUpRig.Build(manager, menu, player, MatchEffects.RainArrow());
        var hud = MatchHud.Build(manager, level, menu);
        DragHintRig.BuildIfDue(player, hud.GamePanel);
        var replay = ReplayLayer.Build(view, fit, player.gameObject, playerStand, hud.Root);
        // Beside the next level's button, in the corner the statistics leave free.
        ReplayLayer.AddButton(hud.Win, replay, new Vector2(1f, 0f), new Vector2(-22f, 40f), width: 116f);
        return new MatchParts(manager, level, menu, player, hud, replay);
    }

    /// <summary>A kinematic body with a box: on the ground layer something arrows strike and stay in.</summary>
    private static GameObject Solid(string name, Vector2 at, Vector2 size, string layer = GameLayers.Ground)
    {
        var go = new GameObject(name) { layer = LayerMask.NameToLayer(layer) };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }
}
