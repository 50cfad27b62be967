using Bowstring.Engine.Animation;
using Bowstring.Engine.Core;
using Bowstring.Engine.Physics;
using Bowstring.Engine.Rendering;
using Bowstring.Game.State;

namespace Bowstring.Game.Combat;

/// <summary>An obstacle in the arrows' way: it keeps the arrows it catches and turns after every fifth hit on any obstacle.</summary>
public sealed class ObstacleMovement : Behaviour
{
    /// <summary>Collisions with obstacles since the last turn, shared by all obstacles.</summary>
    public static int counterofHit;

    public Sprite[] obstacle = [];
    private Animator? obani;

    protected override void Awake()
    {
        obani = GetComponent<Animator>();
        if (obstacle.Length > 0 && GetComponent<SpriteRenderer>() is { } look)
        {
            look.sprite = obstacle[Rand.Range(0, obstacle.Length)];
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var other = collision.gameObject;
        if (other.GetComponent<Animator>() is { } arrowAnimator)
        {
            other.transform.SetParent(transform, true);
            if (other.GetComponent<Rigidbody2D>() is { } body)
            {
                body.isKinematic = true;
            }

            arrowAnimator.enabled = false;
        }

        counterofHit++;
        if (counterofHit == 5)
        {
            obani?.SetBool(AnimatorNames.RotOb, true);
            counterofHit = 0;
        }
    }
}
