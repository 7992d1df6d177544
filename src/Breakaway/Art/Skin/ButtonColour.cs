namespace Breakaway.Art.Skin;

/// <summary>Button faces: green goes on, orange is neutral, red is for danger or closing.</summary>
public enum ButtonColour
{
    Green,
    Orange,
    Red,
}
