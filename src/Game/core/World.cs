using Skyline.Engine;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Core;

/// <summary>One world of six levels: its sky and skyline, its icon, its obstacles, its boss and its dialogues.</summary>
public sealed class World
{
    public string worldName = string.Empty;
    public int worldIndex;
    public Sprite? backGroundColour;
    public Sprite? backGroundSilouhette;
    public Sprite? displayIcon;
    public Template? worldObsticle;
    public Template? boss;
    public EpisodeDialouge? bossChatMeeting;
    public EpisodeDialouge? bossChatStartBossBattle;
    public EpisodeDialouge? bossChatEndBossBattle;
    public List<string> worldLevelEvents = new();

    /// <summary>The world's sky colours, top and bottom, which the level backdrop and the loading screen share.</summary>
    public Colour skyTop;
    public Colour skyBottom;
    public Colour skylineColour;
}
