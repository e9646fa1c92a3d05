// Each game runs in a process of its own on the shared virtual screen, so the test classes run side by side;
// tests that step the engine in this process are kept apart (see EngineState).
