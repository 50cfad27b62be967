using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>
/// A streak along the way its object came: the line renderer on the object is laid through the object's
/// recent positions, newest first, a point each <see cref="minVertexDistance"/> moved and each gone after
/// <see cref="lifetime"/> seconds, and its picture (a strip of <see cref="columns"/> × <see cref="rows"/>
/// frames) steps to the next frame <see cref="framesPerSecond"/> times a second. It runs on game time, so
/// a pause holds the streak still; switched off, it forgets its path.
/// </summary>
public sealed class AnimateTiledTextureOnTrail : Behaviour
{
    public int columns = 4;

    public int rows = 1;

    public float framesPerSecond = 12f;

    /// <summary>Seconds of game time a passed position stays on the streak.</summary>
    public float lifetime = 0.12f;

    /// <summary>World units the object moves before its next position is kept.</summary>
    public float minVertexDistance = 0.2f;

    /// <summary>Positions kept at most, the object's own not counted; read at its first frame.</summary>
    public int maxPoints = 10;

    private LineRenderer? line;
    private Vector3[] kept = [];
    private float[] ages = [];
    private Vector3[] path = [];
    private int keptCount;
    private float clock;

    /// <summary>The frame of the strip on show, counted along the rows from the top left.</summary>
    public int frame { get; private set; }

    protected override void Start()
    {
        line = GetComponent<LineRenderer>();
        kept = new Vector3[Math.Max(1, maxPoints)];
        ages = new float[kept.Length];
        path = new Vector3[kept.Length + 1];
    }

    protected override void OnEnable()
    {
        keptCount = 0;
        clock = 0f;
        frame = 0;
        if (line is not null)
        {
            line.positionCount = 0;
            ShowFrame(line);
        }
    }

    protected override void OnDisable()
    {
        keptCount = 0;
        if (line is not null)
        {
            line.positionCount = 0;
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (line is null || dt <= 0f)
        {
            return;
        }

        var at = transform.position;
        Age(dt);
        if (keptCount == 0 || Vector3.Distance(kept[0], at) >= minVertexDistance)
        {
            Keep(at);
        }

        // The object's own place leads the streak, so it never lags behind what it follows.
        path[0] = at;
        var points = 1;
        for (var i = 0; i < keptCount; i++)
        {
            if (kept[i] != at)
            {
                path[points++] = kept[i];
            }
        }

        line.SetPositions(path.AsSpan(0, points));
        clock += dt;
        var frames = Math.Max(1, columns) * Math.Max(1, rows);
        frame = (int)(clock * framesPerSecond) % frames;
        ShowFrame(line);
    }

    private void Age(float dt)
    {
        for (var i = 0; i < keptCount; i++)
        {
            ages[i] += dt;
        }

        // The oldest are last: drop from the end while they are past their time.
        while (keptCount > 0 && ages[keptCount - 1] > lifetime)
        {
            keptCount--;
        }
    }

    private void Keep(Vector3 at)
    {
        var moved = Math.Min(keptCount, kept.Length - 1);
        Array.Copy(kept, 0, kept, 1, moved);
        Array.Copy(ages, 0, ages, 1, moved);
        kept[0] = at;
        ages[0] = 0f;
        keptCount = moved + 1;
    }

    /// <summary>Frames run left to right along a row, rows from the top of the picture down.</summary>
    private void ShowFrame(LineRenderer target)
    {
        var (cols, rowCount) = (Math.Max(1, columns), Math.Max(1, rows));
        var (column, row) = (frame % cols, frame / cols);
        target.material.mainTextureScale = new Vector2(1f / cols, 1f / rowCount);
        target.material.mainTextureOffset = new Vector2((float)column / cols, 1f - ((row + 1f) / rowCount));
    }
}
