namespace Vornhalix.Server.WebApi;

/// <summary>One named end point of the web API; it answers a record to be written as JSON, or throws a refusal.</summary>
internal interface IApiEndPoint
{
    string Name { get; }

    object Handle(RequestFields fields, Caller caller, ApiRequestContext context);
}

/// <summary>What an end point may know of the request beyond its body.</summary>
internal sealed record ApiRequestContext(string RemoteAddress);
