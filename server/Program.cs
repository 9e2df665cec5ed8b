using Vornhalix.Server.Hosting;

// dotnet Vornhalix.Server.dll --urls http://127.0.0.1:5170 --data DIR
await using var host = await ServerHost.StartAsync(args);
await host.WaitForShutdownAsync();
return 0;
