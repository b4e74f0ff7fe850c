namespace Brunora.Engine.UI;

/// <summary>Lays the children out top to bottom in sibling order.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    private protected override bool IsHorizontal => false;
}
