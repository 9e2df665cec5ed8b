using Vornhalix.Framework.Binding;

namespace Vornhalix.Framework.Tests.Services.Assets;

/// <summary>A component that publishes whatever a test sets on it, for binders to observe by name.</summary>
internal sealed class Published : ObservableBehaviour;
