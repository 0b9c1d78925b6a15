using Hearthwick.Platform;

namespace Hearthwick;

/// <summary>How one of the family looks: height in metres, skin, hair and clothes.</summary>
public sealed record PersonLook(float Height, Color Skin, Color Hair, Color Top, Color Bottom, Color Shoes, bool LongHair, bool Skirt = false);
