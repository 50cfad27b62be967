using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;
using Bowstring.Game.State;

namespace Bowstring.Game.Art;

/// <summary>
/// Builds the drawn archer: a tree of sprite parts under "telo" with the arms on a pivot at the
/// shoulder, each part's parent named for the body, posed at rest. Physics and behaviour are added by the templates that use it.
/// </summary>
public static class ArcherFigure
{
    // A hit counts as a hit on the body when the struck part's parent carries the body's name, so every
    // part that hangs from another part or from the aiming pivot hangs from one of these empty joints.
    public const string Shoulders = ObjectNames.Body + "_shoulders";
    public const string BowElbow = ObjectNames.Body + "_elbow_bow";
    public const string DrawElbow = ObjectNames.Body + "_elbow_draw";
    public const string FrontKnee = ObjectNames.Body + "_knee_front";
    public const string BackKnee = ObjectNames.Body + "_knee_back";

    private static Vector3 V(Vector2 v) => new(v, 0f);

    public static ArcherParts Build(string name, OutfitLook outfit, BowLook bow, ArrowLook arrow, int baseOrder = 0, string torsoName = ObjectNames.PlayerTorso)
    {
        var root = new GameObject(name);
        var telo = Child(root.transform, ObjectNames.Body, Vector2.Zero);

        var torso = Part(telo, torsoName, ArcherRig.TorsoCentre, ArcherSprites.Torso(outfit), baseOrder + SortingOrders.Torso);
        var head = Part(telo, ObjectNames.Head, ArcherRig.Neck, ArcherSprites.Head(outfit), baseOrder + SortingOrders.Head);

        var backThigh = Part(telo, "thigh_back", ArcherRig.BackHip, ArcherSprites.Thigh(outfit), baseOrder + SortingOrders.BackLeg, -10f);
        var backShin = Part(BodyJoint(backThigh, BackKnee), "shin_back", new Vector2(0f, -ArcherRig.ThighLength), ArcherSprites.Shin(outfit), baseOrder + SortingOrders.BackLeg, 6f);
        var frontThigh = Part(telo, "thigh_front", ArcherRig.FrontHip, ArcherSprites.Thigh(outfit), baseOrder + SortingOrders.FrontLeg, 12f);
        var frontShin = Part(BodyJoint(frontThigh, FrontKnee), "shin_front", new Vector2(0f, -ArcherRig.ThighLength), ArcherSprites.Shin(outfit), baseOrder + SortingOrders.FrontLeg, -10f);

        var aim = Child(telo, "aim", ArcherRig.Shoulder);
        var shoulders = BodyJoint(aim, Shoulders);
        var bowUpper = Part(shoulders, "arm_bow_upper", Vector2.Zero, ArcherSprites.UpperArm(outfit), baseOrder + SortingOrders.BowArm);
        var bowFore = Part(BodyJoint(bowUpper, BowElbow), "arm_bow_fore", new Vector2(ArcherRig.UpperArmLength, 0f), ArcherSprites.Forearm(outfit), baseOrder + SortingOrders.BowArm);

        var (upper, fore) = ArcherPose.DrawArm(0f);
        var drawUpper = Part(shoulders, "arm_draw_upper", Vector2.Zero, ArcherSprites.UpperArm(outfit), baseOrder + SortingOrders.DrawArm, upper);
        var drawFore = Part(BodyJoint(drawUpper, DrawElbow), "arm_draw_fore", new Vector2(ArcherRig.UpperArmLength, 0f), ArcherSprites.Forearm(outfit), baseOrder + SortingOrders.DrawArm, fore);

        var bowPart = Part(aim, "bow", ArcherPose.Grip, BowSprites.Bow(bow), baseOrder + SortingOrders.Bow);
        var tip = BowSprites.TopTip;
        var stringTop = Part(bowPart, "string_top", tip, BowSprites.StringHalf(top: true), baseOrder + SortingOrders.String);
        var stringBottom = Part(bowPart, "string_bottom", new Vector2(tip.X, -tip.Y), BowSprites.StringHalf(top: false), baseOrder + SortingOrders.String);
        var held = Part(aim, "arrow_held", ArcherPose.Hand(0f), ArrowSprites.Arrow(arrow), baseOrder + SortingOrders.HeldArrow, ArcherPose.ArrowAngle(0f));

        // An arrow leaves along its spawn point's turn, so the spawn points are turned with the aim itself
        // (the volley's outer two 5° either side of it), not with the drawn arrow, which tilts from the
        // nock over the grip.
        var nock = ArcherPose.Hand(1f);
        Transform[] spawns =
        [
            Child(aim, "spawn_arrow", nock),
            Child(aim, "spawn_arrow_up", nock, 5f),
            Child(aim, "spawn_arrow_down", nock, -5f),
        ];

        return new ArcherParts
        {
            Root = root,
            Telo = telo,
            Torso = torso,
            Head = head,
            FrontThigh = frontThigh,
            FrontShin = frontShin,
            BackThigh = backThigh,
            BackShin = backShin,
            AimObject = aim,
            BowUpperArm = bowUpper,
            BowForearm = bowFore,
            DrawUpperArm = drawUpper,
            DrawForearm = drawFore,
            Bow = bowPart,
            StringTop = stringTop,
            StringBottom = stringBottom,
            HeldArrow = held,
            SpawnPoints = spawns,
        };
    }

    /// <summary>Poses the figure for a draw amount, the way the aiming clip does.</summary>
    public static void Pose(ArcherParts parts, float draw)
    {
        // No clamp is needed here: all the values come through ArcherPose.DrawArm, which limits
        // the amount to 0..1, so 1.5 gives the full-draw pose.
        var (upper, fore) = ArcherPose.DrawArm(draw);
        parts.DrawUpperArm.localEulerAngles = new Vector3(0f, 0f, upper);
        parts.DrawForearm.localEulerAngles = new Vector3(0f, 0f, fore);
        var (topAngle, topScale) = ArcherPose.StringTop(draw);
        parts.StringTop.localEulerAngles = new Vector3(0f, 0f, topAngle);
        parts.StringTop.localScale = new Vector3(1f, topScale, 1f);
        var (bottomAngle, bottomScale) = ArcherPose.StringBottom(draw);
        parts.StringBottom.localEulerAngles = new Vector3(0f, 0f, bottomAngle);
        parts.StringBottom.localScale = new Vector3(1f, bottomScale, 1f);
        // The arrow is a child of the pivot, not of the hand, so it has to be moved along with the
        // arm to stay on the string.
        parts.HeldArrow.localPosition = V(ArcherPose.Hand(draw));
        parts.HeldArrow.localEulerAngles = new Vector3(0f, 0f, ArcherPose.ArrowAngle(draw));
    }

    private static Transform Child(Transform parent, string name, Vector2 at, float angle = 0f)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = V(at);
        t.localEulerAngles = new Vector3(0f, 0f, angle);
        return t;
    }

    /// <summary>
    /// With no offset or angle the joint leaves its parent's frame unchanged, so a part below it is
    /// placed as if it hung from the parent itself.
    /// </summary>
    private static Transform BodyJoint(Transform parent, string name) => Child(parent, name, Vector2.Zero);

    private static Transform Part(Transform parent, string name, Vector2 at, Sprite sprite, int order, float angle = 0f)
    {
        var t = Child(parent, name, at, angle);
        var renderer = t.gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return t;
    }
}
