namespace FiveMornings.Game;

/// <summary>The same slide for a message that rests a little higher.</summary>
public class TextInactive2 : TextInactivate
{
    protected override float RestHeight => 14.27f;
}
