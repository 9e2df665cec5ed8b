/*
 * Pushes a float into a named property of the object's material, but only in frames where the
 * float differs from the last one written. Enabling and updating both run Step, which picks the
 * material through MaterialSlot, caches it and then writes. The cached material, last float and
 * last index are per-instance state that cloning leaves out, so a clone finds its own material.
 */
using Vornhalix.Engine;
using Vornhalix.Engine.Drawing;

namespace Vornhalix.Framework.Converters;

/// <summary>Writes its float into a material property, swapping the object's material by index first when asked.</summary>
public sealed class MaterialPropertyChange : Behaviour
{
    private const int NO_INDEX = -1;

    private Material? _material;
    /// <summary>
    /// Null until the first write, so even a Float of 0 is written once.
    /// </summary>
    private float? _previousFloat;
    private int _previousMaterialIndex = NO_INDEX;

    public Material?[] SwapMaterials { get; set; } = [];

    public int MaterialIndex { get; set; } = NO_INDEX;

    /// <summary>The value to write; a change made from outside takes effect in the next frame.</summary>
    public float Float { get; set; }

    public string PropertyName { get; set; } = "";

    public bool GenerateNewMaterial { get; set; }

    protected override void OnEnabled() => Step();

    protected override void OnUpdate() => Step();

    protected override void CopySettings(Component template, CloneContext clone)
    {
        base.CopySettings(template, clone);
        var source = (MaterialPropertyChange)template;
        // The clone gets its own array, though the materials in it are the same references.
        SwapMaterials = [.. source.SwapMaterials];
        MaterialIndex = source.MaterialIndex;
        Float = source.Float;
        PropertyName = source.PropertyName;
        GenerateNewMaterial = source.GenerateNewMaterial;
    }

    private void Step()
    {
        // This test guards the swap too: a new MaterialIndex or PropertyName takes effect only
        // once Float changes as well.
        if (_previousFloat == Float)
        {
            return;
        }
        Vornhalix.Engine.Log.Info(ToString());
        if (MaterialIndex >= 0 && MaterialIndex != _previousMaterialIndex)
        {
            MaterialSlot.Set(SceneObject, SwapMaterials[MaterialIndex]);
            _previousMaterialIndex = MaterialIndex;
            // Taken after the swap, so a requested copy is made from the new material and the
            // shared entry keeps its values.
            _material = MaterialSlot.Take(SceneObject, GenerateNewMaterial);
        }
        else if (_material is null)
        {
            if (MaterialIndex >= 0)
            {
                MaterialSlot.Set(SceneObject, SwapMaterials[MaterialIndex]);
                _previousMaterialIndex = MaterialIndex;
            }
            _material = MaterialSlot.Take(SceneObject, GenerateNewMaterial);
        }
        _previousFloat = Float;
        _material?.SetFloat(PropertyName, Float);
    }
}
