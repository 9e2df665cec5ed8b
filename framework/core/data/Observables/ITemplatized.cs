namespace Vornhalix.Data;

/// <summary>A model that names the item template that shows it.</summary>
public interface ITemplatized
{
    int GetTemplateId();
}

/// <summary>A model whose item template is one of its own enumeration of templates.</summary>
public interface ITemplatized<T> : ITemplatized
{
    T Template { get; set; }
}
