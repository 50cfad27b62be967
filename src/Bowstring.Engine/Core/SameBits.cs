using System.Numerics;

namespace Bowstring.Engine.Core;

/// <summary>
/// Vectors with the same bits. Not ==, which would take −0 for 0, so a placement written with the other
/// zero would keep the wrong sign.
/// </summary>
internal sealed class SameBits : IEqualityComparer<Vector3>
{
    public static readonly SameBits Instance = new();

    private SameBits()
    {
    }

    public bool Equals(Vector3 x, Vector3 y) =>
        BitConverter.SingleToInt32Bits(x.X) == BitConverter.SingleToInt32Bits(y.X)
        && BitConverter.SingleToInt32Bits(x.Y) == BitConverter.SingleToInt32Bits(y.Y)
        && BitConverter.SingleToInt32Bits(x.Z) == BitConverter.SingleToInt32Bits(y.Z);

    public int GetHashCode(Vector3 obj) =>
        HashCode.Combine(BitConverter.SingleToInt32Bits(obj.X), BitConverter.SingleToInt32Bits(obj.Y), BitConverter.SingleToInt32Bits(obj.Z));
}
