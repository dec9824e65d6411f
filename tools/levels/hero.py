"""The hero's size and reach, as the game's code has them: hero.json is checked against the code by the test
project (HeroFileTests), so the level tools and the game cannot disagree."""

import json
import os

with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "hero.json"), encoding="utf-8") as f:
    _HERO = json.load(f)

WEB_REACH = float(_HERO["webReach"])
HERO_HEIGHT = float(_HERO["heroHeight"])
BODY_RADIUS = float(_HERO["bodyRadius"])      # the hero's round torso, the part that bumps walls
STAND_HEIGHT = float(_HERO["standHeight"])    # the body's centre above a standing point
FIST_REACH = float(_HERO["fistReach"])
