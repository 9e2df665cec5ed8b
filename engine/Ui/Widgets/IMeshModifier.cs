namespace Vornhalix.Engine.Ui.Widgets;

/// <summary>Changes the mesh of a mesh widget on the same object each time the mesh is built, as a gradient does.</summary>
public interface IMeshModifier
{
    /// <summary>Edits the built mesh.</summary>
    void ModifyMesh(MeshBuilder mesh);
}
