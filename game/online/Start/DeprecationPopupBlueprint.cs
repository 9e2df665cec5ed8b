/*
 * Builds the popup as one column carrying its own view model and the generic popup content, then
 * binds the words and buttons to them. Download and the content's submit run the same view model
 * action, while Later goes through the content's "_close".
 */
using Vornhalix.Engine;
using Vornhalix.Framework.Popups;
using Vornhalix.Framework.Presentation.Kit;
using Vornhalix.Framework.Presentation.Theming;
using static Vornhalix.Framework.Presentation.Kit.Kit;
using static Vornhalix.Game.Online.StartKit;

namespace Vornhalix.Game.Online;

/// <summary>The outdated-version popup: the server's words, the download button, and "later" when it may be closed.</summary>
public static class DeprecationPopupBlueprint
{
    public static SceneObject Build()
    {
        var root = Column(Theme.GAP);
        var vm = root.AddComponent<DeprecationPopup>();
        var content = root.AddComponent<PopupContentVM>(c => c.Title = StartTexts.UpdateTitle.Localize());
        content.ContentModelVMInject = vm;
        content.Submit = vm.Action(DeprecationPopup.GO_TO_DOWNLOAD_LINK);
        var later = Named(SecondaryButton(StartTexts.Later.Localize(), content.Action("_close")), "Later");
        // Passing `shown: false` inverts the watch on Later: a DISABLE_CLOSE of true deactivates
        // the button and leaves Download alone in the row, false brings it back.
        Holding(
            root,
            Lines(Text(vm.Observe(DeprecationPopup.MESSAGE)), 3),
            Row(
                Theme.GAP,
                Named(
                    PrimaryButton(StartTexts.Download.Localize(), vm.Action(DeprecationPopup.GO_TO_DOWNLOAD_LINK)),
                    "Download"
                ),
                ShownWhen(later, vm.Observe(DeprecationPopup.DISABLE_CLOSE), shown: false)
            )
        );
        return root;
    }
}
