using Vornhalix.Engine.Ui;

namespace Vornhalix.Framework.Presentation;

/// <summary>An invisible area that catches the pointer; colour multipliers treat it as having nothing to colour.</summary>
public sealed class UIRaycast : HitArea;
