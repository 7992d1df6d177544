namespace Breakaway.Art.Figures;

/// <summary>How a suit's stripes run.</summary>
public enum StripePattern
{
    /// <summary>Two wide bands round the chest and one round each arm and thigh.</summary>
    Bands,

    /// <summary>Thin hoops close together over the chest, arms and legs.</summary>
    Hoops,

    /// <summary>Two straps over the shoulders, down the front and the back, like dungarees.</summary>
    Braces,
}
