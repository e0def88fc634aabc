// PENDING SandboxHost.Start: build the content, start the servers and open the game
return 0;
