using System.Numerics;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;

namespace Bowstring.Game.Effects;

/// <summary>
/// After-images: while its object moves faster than <see cref="minSpeed"/>, it leaves a fading copy of
/// its sprites behind every <see cref="interval"/> seconds, at most <see cref="count"/> at once, each one
/// order under the sprite it copies. The copies are made once, at the first need, and reused oldest
/// first; they run on game time, so a pause holds them where they are. When the object slows down, is
/// switched off or goes, its copies go at once.
/// </summary>
public sealed class GhostSprites : Behaviour
{
    /// <summary>Copies shown at once, at most.</summary>
    public int count = 3;

    /// <summary>Seconds of game time between two copies.</summary>
    public float interval = 0.04f;

    /// <summary>Seconds of game time a copy takes to fade from the tint's alpha to nothing.</summary>
    public float fadeTime = 0.14f;

    /// <summary>Multiplies the copied sprite's own colour; its alpha is where a fresh copy starts.</summary>
    public Color tint = Color.white.WithAlpha(0.4f);

    /// <summary>World units per second; slower than this, no copies are left and those shown go.</summary>
    public float minSpeed = 8f;

    /// <summary>The sprites copied; when none are set, every sprite of the object and its children at its first frame.</summary>
    public SpriteRenderer[] sprites = [];

    private Ghost[] ghosts = [];
    private GameObject? holder;
    private Rigidbody2D? body;
    private int next;
    private float sinceLast;
    private Vector3 last;
    private bool hasLast;

    /// <summary>Copies on show now.</summary>
    public int Showing
    {
        get
        {
            var showing = 0;
            foreach (var ghost in ghosts)
            {
                showing += ghost.Age >= 0f ? 1 : 0;
            }

            return showing;
        }
    }

    /// <summary>The copies of the sprites, one set per copy; those not on show are inactive. Empty until the first copy is left.</summary>
    public IEnumerable<SpriteRenderer> Copies => ghosts.SelectMany(g => g.Sprites);

    protected override void Start()
    {
        body = GetComponent<Rigidbody2D>();
        if (sprites.Length == 0)
        {
            sprites = GetComponentsInChildren<SpriteRenderer>();
        }
    }

    protected override void OnEnable() => hasLast = false;

    protected override void OnDisable() => Clear();

    protected override void OnDestroy()
    {
        Destroy(holder);
        holder = null;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f)
        {
            return;
        }

        var at = transform.position;
        var speed = Speed(at, dt);
        (last, hasLast) = (at, true);
        Fade(dt);
        if (speed < minSpeed)
        {
            Clear();
            return;
        }

        sinceLast += dt;
        if (sinceLast >= interval && count > 0)
        {
            // A slow frame leaves one copy, not a burst of them in one place.
            sinceLast = interval > 0f ? sinceLast % interval : 0f;
            Leave();
        }
    }

    /// <summary>
    /// A body's own velocity where physics moves the object: physics does not step every frame, so a frame
    /// without a step would read as standing still. Anything else by how far it moved this frame.
    /// </summary>
    private float Speed(Vector3 at, float dt)
    {
        if (body is { isKinematic: false, simulated: true })
        {
            return body.velocity.Length();
        }

        return hasLast ? Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(last.X, last.Y)) / dt : 0f;
    }

    private void Fade(float dt)
    {
        for (var i = 0; i < ghosts.Length; i++)
        {
            ref var ghost = ref ghosts[i];
            if (ghost.Age < 0f)
            {
                continue;
            }

            ghost.Age += dt;
            var left = fadeTime > 0f ? 1f - (ghost.Age / fadeTime) : 0f;
            if (left <= 0f)
            {
                Hide(ref ghost);
                continue;
            }

            for (var s = 0; s < ghost.Sprites.Length; s++)
            {
                ghost.Sprites[s].color = ghost.Colors[s].WithAlpha(ghost.Colors[s].a * left);
            }
        }
    }

    /// <summary>A copy of every sprite that shows now, placed as it is, in the oldest slot.</summary>
    private void Leave()
    {
        if (ghosts.Length == 0)
        {
            MakeGhosts();
        }

        ref var ghost = ref ghosts[next];
        next = (next + 1) % ghosts.Length;
        for (var s = 0; s < sprites.Length; s++)
        {
            var source = sprites[s];
            var copy = ghost.Sprites[s];
            var shows = source is { IsDestroyed: false, enabled: true, sprite: not null } && source.gameObject.activeInHierarchy;
            copy.gameObject.SetActive(shows);
            if (!shows)
            {
                continue;
            }

            var place = copy.transform;
            var from = source.transform;
            place.position = from.position;
            place.eulerAngles = from.eulerAngles;
            place.localScale = from.lossyScale;
            copy.sprite = source.sprite;
            copy.flipX = source.flipX;
            copy.flipY = source.flipY;
            copy.sortingOrder = source.sortingOrder - 1;
            ghost.Colors[s] = source.color * tint;
            copy.color = ghost.Colors[s];
        }

        ghost.Age = 0f;
        ghost.Root.SetActive(true);
    }

    private void MakeGhosts()
    {
        // Not under the object: a copy stays where it was left while the object flies on.
        holder = new GameObject(gameObject.name + " ghosts");
        ghosts = new Ghost[Math.Max(1, count)];
        for (var i = 0; i < ghosts.Length; i++)
        {
            var root = new GameObject("ghost");
            root.transform.SetParent(holder.transform, false);
            var copies = new SpriteRenderer[sprites.Length];
            for (var s = 0; s < sprites.Length; s++)
            {
                var part = new GameObject("ghost part");
                part.transform.SetParent(root.transform, false);
                copies[s] = part.AddComponent<SpriteRenderer>();
            }

            root.SetActive(false);
            ghosts[i] = new Ghost(root, copies, new Color[sprites.Length]) { Age = -1f };
        }
    }

    private void Clear()
    {
        for (var i = 0; i < ghosts.Length; i++)
        {
            Hide(ref ghosts[i]);
        }

        sinceLast = 0f;
    }

    private static void Hide(ref Ghost ghost)
    {
        if (ghost.Age >= 0f && !ghost.Root.IsDestroyed)
        {
            ghost.Root.SetActive(false);
        }

        ghost.Age = -1f;
    }

    /// <summary>One copy: its object, its sprites, their colours when fresh, and its age (below 0 when not on show).</summary>
    private record struct Ghost(GameObject Root, SpriteRenderer[] Sprites, Color[] Colors)
    {
        public float Age { get; set; }
    }
}
