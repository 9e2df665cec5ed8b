using Vornhalix.Engine;

namespace Vornhalix.Framework.Presentation.Kit;

/// <summary>
/// Keeps a pooled row as wide as the list it stands in: the pooling list places rows by their centres and leaves
/// their widths alone, and the list's width is known only once it is laid out. The list is the rows' holder's
/// parent: the holder itself may be sized wider than the list it scrolls in.
/// </summary>
public sealed class FillsListWidth : Behaviour
{
    protected override void OnLateUpdate()
    {
        if (
            SceneObject.RectTransform is { } row
            && Transform.Parent?.Parent is RectTransform list
            && list.Size.X > 0f
            && row.SizeDelta.X != list.Size.X
        )
        {
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
            row.SizeDelta = row.SizeDelta with { X = list.Size.X };
            EngineLoop.Current?.RequestFrame();
        }
    }
}
