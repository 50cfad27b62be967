using Raylib_cs;

namespace Bowstring.Backend;

/// <summary>A sprite's texture as the cache made it, with where its picture paints.</summary>
internal readonly record struct SpriteTexture(Texture2D Texture, TextureCoverage Coverage);
