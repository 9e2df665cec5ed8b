namespace Vornhalix.Game.Tests.Table.Tools;

/// <summary>Runs the ticker each frame, as the game's frame does on a real screen.</summary>
internal sealed class TickerPump : Engine.Behaviour
{
    protected override void OnUpdate() => Framework.Presentation.TickerController.Update();
}
