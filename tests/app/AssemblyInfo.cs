// The engine loop, the preferences and SDL's settings are process-wide, so these tests take turns.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
