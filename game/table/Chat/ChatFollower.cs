using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Scrolling;

namespace Vornhalix.Game.Chat;

/// <summary>Keeps the log scrolled to its newest line while the reader stays at the bottom.</summary>
public sealed class ChatFollower : Behaviour
{
    // Within this share of the content's end the reader counts as following the log.
    private const float AT_END_SHARE = 0.02f;

    private bool _follow = true;
    private bool _atEnd = true;
    private int _pendingFrames;

    public ScrollView? Scroll { get; set; }

    /// <summary>Tells the follower that lines arrived; it scrolls once the new rows are laid out.</summary>
    public void LinesChanged()
    {
        // Where the reader stood when the log was last seen counts: lines that arrive while another tab is shown,
        // or in the frame that shows the log again, find a list whose position is not laid out yet.
        _follow = _follow || _atEnd;
        // Rows learn their height in the frame after they are given their text, and are placed in the next.
        _pendingFrames = 2;
        EngineLoop.Current?.RequestFrame();
    }

    protected override void OnLateUpdate()
    {
        if (!Scroll.IsAlive())
        {
            return;
        }
        if (_pendingFrames == 0)
        {
            if (Scroll.SceneObject.ActiveInHierarchy)
            {
                _atEnd = Scroll.VerticalNormalizedPosition <= AT_END_SHARE;
            }
            return;
        }
        _pendingFrames--;
        if (_follow)
        {
            Scroll.VerticalNormalizedPosition = 0f;
        }
        if (_pendingFrames > 0)
        {
            EngineLoop.Current?.RequestFrame();
        }
        else
        {
            _follow = false;
        }
    }

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        Scroll = clone.Map(((ChatFollower)template).Scroll);
    }
}
