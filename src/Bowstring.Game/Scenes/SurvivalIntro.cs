using System.Numerics;
using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.Art;
using Bowstring.Game.Effects;
using Bowstring.Game.Match;
using Bowstring.Game.State;

namespace Bowstring.Game.Scenes;

/// <summary>
/// The survival versus entrance over the field: a dark veil, the player's card bouncing in from the
/// left and the boss's shadow from the right, a clash and the badge between them, then "FIGHT!".
/// </summary>
public static class SurvivalIntro
{
    /// <summary>Where the cards end up, either side of the middle of the view.</summary>
    public const float CardX = 3.6f;

    /// <summary>Where the cards wait before they bounce in: beyond the edges of any sensible window.</summary>
    public const float OffscreenX = 18f;

    /// <summary>How many times a 16:9 view the veil is drawn, each way.</summary>
    private const float VeilScale = 12f;

    private static readonly float MiddleY = ArenaLayout.CameraPosition.Y;

    public static ForSurvivalStart Build(OutfitLook playerLook, Transform gamePanel)
    {
        var intro = new GameObject(PanelNames.SurvivalIntro);

        // The veil is drawn on the field, under the match's interface, so on its own it would let a press
        // through to the power-up buttons; a clear cover over the row takes those presses while the intro is up.
        var cover = PowerUpButtons.Cover(gamePanel);
        cover.SetActive(true);
        intro.AddComponent<ModalVeil>().veil = cover;
        // Scaled far past a 16:9 view: a tall window fitted to the field's width shows a lot more sky above.
        Sprite(intro.transform, "Veil", Veil(), new Vector3(0f, MiddleY, 0f), VeilScale, SortingOrders.IntroVeil);
        var player = Card(intro.transform, "PlayerCard", Portraits.Wearing(playerLook), -OffscreenX, "YOU", Palette.HealthGreen);
        var boss = Card(intro.transform, "BossCard", Portraits.Shadow(), OffscreenX, "BOSS", Palette.HealthRed);

        var clash = new GameObject("Clash");
        clash.transform.SetParent(intro.transform, false);
        Sprite(clash.transform, "Burst", HudSprites.HeadshotBurst(), new Vector3(0f, MiddleY, 0f), 3.2f, SortingOrders.IntroCard - 1);
        Sprite(clash.transform, "Badge", ResultSprites.VersusBadge(), new Vector3(0f, MiddleY, 0f), 1.5f, SortingOrders.IntroBadge);
        clash.SetActive(false);

        var level = SavedValues.Read(PrefKeys.LevelNo2, 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Words(intro.transform, "Title", $"SURVIVAL  -  LEVEL {level}", new Vector3(0f, MiddleY + 4.4f, 0f), 1.1f, Palette.Gold);

        var fight = new GameObject("FightPanel");
        Words(fight.transform, "Fight", "FIGHT!", new Vector3(0f, MiddleY + 2.5f, 0f), 1.6f, Palette.Gold);
        var pop = AnimationClip.Create("Fight", 1.4f)
            .LocalScale("Fight", (0f, Vector2.Zero), (0.25f, new Vector2(1.25f, 1.25f)), (0.4f, Vector2.One), (1.2f, Vector2.One))
            .Active("Fight", (0f, true), (1.4f, false));
        var controller = new AnimatorController("Fight");
        controller.AddState("Fight", pop.Build());
        fight.AddComponent<Animator>().runtimeAnimatorController = controller;
        fight.SetActive(false);

        var start = intro.AddComponent<ForSurvivalStart>();
        start.part1 = intro;
        start.part2 = fight;
        start.player = player;
        start.boss = boss;
        start.parteffect = clash;
        start.playerTargetX = -CardX;
        start.bossTargetX = CardX;
        return start;
    }

    private static GameObject Card(Transform parent, string name, Sprite face, float x, string label, Color ribbon)
    {
        var card = new GameObject(name);
        card.transform.SetParent(parent, false);
        card.transform.position = new Vector3(x, MiddleY + 0.2f, 0f);
        Sprite(card.transform, "Face", face, Vector3.Zero, 2.4f, SortingOrders.IntroCard, local: true);
        Sprite(card.transform, "Ribbon", UiSprites.Ribbon(ribbon), new Vector3(0f, -3f, 0f), 0.7f, SortingOrders.IntroCard, local: true);
        Words(card.transform, "Label", label, new Vector3(0f, -3f, 0f), 0.6f, Color.white, local: true);
        return card;
    }

    private static void Sprite(Transform parent, string name, Sprite sprite, Vector3 at, float scale, int order, bool local = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        if (local)
        {
            go.transform.localPosition = at;
        }
        else
        {
            go.transform.position = at;
        }

        go.transform.localScale = new Vector3(scale, scale, 1f);
        var look = go.AddComponent<SpriteRenderer>();
        look.sprite = sprite;
        look.sortingOrder = order;
    }

    private static void Words(Transform parent, string name, string text, Vector3 at, float size, Color color, bool local = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        if (local)
        {
            go.transform.localPosition = at;
        }
        else
        {
            go.transform.position = at;
        }

        var words = go.AddComponent<WorldText>();
        words.text = text;
        words.fontSize = size;
        words.color = color;
        words.sortingOrder = SortingOrders.IntroBadge + 1;
    }

    private static Sprite Veil() =>
        Engine.Rendering.Sprite.Create("intro veil", new Vector2(60f, 34f))
            .Rect(Vector2.Zero, new Vector2(60f, 34f), Palette.Ink.WithAlpha(0.82f))
            .Build();
}
