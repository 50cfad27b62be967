namespace Bowstring.Engine.UI;

/// <summary>How an <see cref="Image"/> covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Only the part <see cref="Image.fillAmount"/> says, grown as <see cref="Image.fillMethod"/> says.</summary>
    Filled,
}
