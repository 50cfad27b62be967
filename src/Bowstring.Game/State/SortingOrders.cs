using Bowstring.Services.Consent;

namespace Bowstring.Game.State;

/// <summary>
/// Draw order of the match, back to front. Archers draw their parts from a base (the player's 0,
/// the opponents' 100) plus an offset per part.
/// </summary>
public static class SortingOrders
{
    public const int Sky = -110;
    public const int SunRays = -109;
    public const int Sun = -108;
    public const int HighClouds = -107;
    public const int HillsFarSkirt = -100;
    public const int HillsFar = -99;
    public const int HillsNearSkirt = -98;
    public const int HillsNear = -97;
    public const int Cloud = -96;
    public const int LakeWater = -95;
    public const int Lake = -94;
    public const int LakeRipples = -93;

    public const int PlayerBase = 0;
    public const int OpponentBase = 100;

    /// <summary>Offsets inside one archer.</summary>
    public const int BackLeg = 1;
    public const int BowArm = 2;
    public const int Torso = 3;
    public const int FrontLeg = 4;
    public const int Head = 5;
    public const int Bow = 6;
    public const int String = 7;
    public const int HeldArrow = 7;
    public const int DrawArm = 8;
    public const int HealthFrame = 30;
    public const int HealthHalf = 31;

    public const int Platform = 10;
    public const int Ground = 11;
    public const int BossBanner = 12;
    public const int Obstacle = 15;

    /// <summary>The streak behind the player's arrow in flight, under the last shot's dots so it never hides them.</summary>
    public const int ArrowStreak = 16;

    /// <summary>The last shot's dotted path, under every arrow.</summary>
    public const int ShotTrace = 17;
    public const int ArrowTrail = 18;
    public const int ArrowShadow = 19;
    public const int ArrowShaft = 20;
    public const int ArrowGlint = 21;
    public const int HitPopUp = 40;
    public const int Blood = 45;
    public const int Shield = 50;
    public const int HealSparks = 52;
    public const int PositionFlash = 55;
    public const int TouchLine = 59;
    public const int TouchMarker = 60;
    /// <summary>The headshot banner, over every archer's health bar (the opponents' stand at 130 and 131).</summary>
    public const int HeadshotBurst = 150;
    public const int HeadshotCaption = 151;

    /// <summary>The first match's hand that shows the drag, over the archers and the markers.</summary>
    public const int DragHint = 160;

    /// <summary>The duel's round caption over the field.</summary>
    public const int RoundCaption = 80;

    /// <summary>The survival intro: its dark veil over the field, the contenders' cards, the badge between them.</summary>
    public const int IntroVeil = 200;
    public const int IntroCard = 201;
    public const int IntroBadge = 202;

    /// <summary>The match's interface canvas.</summary>
    public const int HudCanvas = 10;

    /// <summary>The online intro's search and versus banner, over the match's interface.</summary>
    public const int IntroCanvas = 20;

    /// <summary>A replayed shot's captions and the catcher of the click that skips it, over the match's interface it stands in for.</summary>
    public const int ReplayCanvas = 22;

    /// <summary>The pause panel, over the intro it holds still, so that its resume button is there to press.</summary>
    public const int PauseCanvas = 25;

    /// <summary>The duel's connection-lost alert, over the intro too.</summary>
    public const int AlertCanvas = 30;

    /// <summary>The consent service's form: its own window, over everything the game draws.</summary>
    public const int ConsentForm = ConsentFormOverlay.SortingOrder;
}
