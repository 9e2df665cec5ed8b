using Vornhalix.Engine;
using Vornhalix.Engine.Ui.Controls;
using Vornhalix.Framework.Presentation.Kit;
using static Vornhalix.Framework.Presentation.Kit.Kit;

namespace Vornhalix.Framework.Audio;

/// <summary>The player's switch for the game's sounds, kept across runs by the audio service.</summary>
public static class SoundsSwitchBlueprint
{
    public static SceneObject Build()
    {
        var row = Switch(AudioWords.SOUNDS.Localize(), isOn: true);
        row.Name = "SoundsSwitch";
        var vm = row.AddComponent<AudioVM>();
        var flip = vm.Action("_toggleSounds");
        // The switch shows the service's state and asks the service to change it, so the two never disagree.
        row.AddComponent<BoundValue>()
            .Watch<bool>(
                vm.Observe("_soundsDisabled"),
                static (o, off) => o.GetComponentInChildren<Toggle>(includeInactive: true)!.SetIsOnWithoutNotify(!off),
                (o, _) => o.GetComponentInChildren<Toggle>(includeInactive: true)!.ValueChanged += _ => flip.Invoke()
            );
        return row;
    }
}
