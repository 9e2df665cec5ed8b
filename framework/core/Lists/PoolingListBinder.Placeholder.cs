using Vornhalix.Engine;
using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Lists;

public partial class PoolingListBinder
{
    /// <summary>An item template and the id by which models choose it.</summary>
    public sealed record Template(ViewModelBase? Blueprint, int TemplateId = 0);

    /// <summary>One place of the layout, holding an item view only while it is visible.</summary>
    public class Placeholder
    {
        public ViewModelBase? ViewModel { get; set; }

        public Transform? Transform { get; set; }

        public object? ModelObject { get; set; }

        /// <summary>The place in the content's own space; y grows upwards, so rows below the top are negative.</summary>
        public Rect Rect { get; set; }

        public int TemplateId { get; set; }

        /// <summary>The item's index; -1 for a front extra, -2 for an end extra.</summary>
        public int ListIndex { get; set; }

        public Vector2 CenterDifference { get; set; }

        /// <summary>Takes the template's size; the layout then places it.</summary>
        public virtual void SetTemplate(ViewModelBase vm) =>
            Rect = vm.Transform is RectTransform rect ? new Rect(0, 0, rect.Size.X, rect.Size.Y) : default;
    }
}
