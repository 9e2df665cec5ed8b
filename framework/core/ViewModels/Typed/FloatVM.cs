namespace Vornhalix.Framework.Binding;

/// <summary>Holds one number with a fraction for other binders to observe as "_model".</summary>
public sealed class FloatVM : ViewModel<float>;
