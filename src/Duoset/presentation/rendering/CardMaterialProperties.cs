namespace Brookmere.Duoset;

/// <summary>The material property names a card model's materials are driven by.</summary>
public static class CardMaterialProperties
{
    /// <summary>The face picture.</summary>
    public const string Motif = "_Motif";

    /// <summary>Degrees the face picture is turned, so it can be seen upright after any flip.</summary>
    public const string MotifRotation = "_MotifRotation";

    /// <summary>The back picture.</summary>
    public const string Background = "_Background";

    /// <summary>Degrees the back picture is turned.</summary>
    public const string BackgroundRotation = "_BackgroundRotation";

    /// <summary>An icon printed over the back picture of special cards.</summary>
    public const string BackgroundIcon = "_BackgroundIcon";

    /// <summary>The frame printed round the face picture.</summary>
    public const string FaceFrame = "_FaceFrame";

    /// <summary>How dark a card's fading shadow is, 0 to 1.</summary>
    public const string ShadowAlpha = Engine.Rendering.MaterialProperties.ShadowAlpha;

    /// <summary>The progress of the shine sweeping across a face, 0 to 1.</summary>
    public const string ShineProgress = "_Animate";

    /// <summary>Degrees the shine's light band is tilted.</summary>
    public const string ShineAngle = "_ShineAngle";

    /// <summary>A number from 0 to 1 the cards of one tuple share while a content modifier is applied.</summary>
    public const string RandomNumberPerTuple = "_RandomNumberPerTuple";

    /// <summary>The card's number within its tuple while a content modifier is applied.</summary>
    public const string CardID = "_CardID";
}
