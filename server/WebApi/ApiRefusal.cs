using Microsoft.AspNetCore.Http;

namespace Vornhalix.Server.WebApi;

/// <summary>A request the web API turns down: it answers with a 4xx status and changes nothing.</summary>
internal sealed class ApiRefusal(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;

    public static ApiRefusal BadRequest(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static ApiRefusal Unauthorized() => new(StatusCodes.Status401Unauthorized, "Sign in first.");

    public static ApiRefusal Forbidden() => new(StatusCodes.Status403Forbidden, "Not yours to change.");

    public static ApiRefusal NotFound() => new(StatusCodes.Status404NotFound, "No such record.");

    public static ApiRefusal LimitReached(string what) => new(StatusCodes.Status409Conflict, $"Too many {what}.");

    public static ApiRefusal TooManyAttempts() =>
        new(StatusCodes.Status429TooManyRequests, "Too many attempts; try again later.");
}
