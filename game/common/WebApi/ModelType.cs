namespace Vornhalix.Common.WebApi;

/// <summary>The kinds of records that the model end point stores.</summary>
public enum ModelType
{
    Model = 0,
    Map = 1,
    Container = 2,
    Tool = 3,
}
