namespace Vornhalix.Framework.Presentation;

/// <summary>A screen element that may take the back button (Escape, or the device's back key).</summary>
public interface IBackButtonHandler
{
    /// <summary>Handles the back button; true stops the asking.</summary>
    bool OnBackButton();

    /// <summary>The id by which the priority list ranks this handler.</summary>
    string GetId();
}
