namespace StyleShowdown.Game.Contest;
