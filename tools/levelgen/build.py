"""Writes the level templates from the level design data, and plan pictures to compare with the design's plan.

    python3 tools/levelgen/build.py            # writes content/templates/house/*.json, waiting/shell.json
    python3 tools/levelgen/build.py --no-plan  # skips the pictures in /tmp
    python3 tools/levelgen/build.py --out DIR  # writes DIR/house/*.json, DIR/waiting/shell.json instead

It also checks every item point of the design against the written colliders and exits 1 on a problem.
"""
import argparse
import os
import sys

sys.dont_write_bytecode = True  # keeps the repository free of caches
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import checks  # noqa: E402
import house  # noqa: E402
import navigation  # noqa: E402
import plan  # noqa: E402
import waiting  # noqa: E402
from common import count_objects, write_template  # noqa: E402

REPO = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
TEMPLATES = os.path.join(REPO, "content", "templates")


def main(argv):
    parser = argparse.ArgumentParser(description="Writes the level templates from the level design data.")
    parser.add_argument("--no-plan", action="store_true", help="skip the plan pictures in /tmp")
    parser.add_argument("--out", default=TEMPLATES, help="the templates folder to write into (default: content/templates)")
    args = parser.parse_args(argv)
    templates = args.out
    os.makedirs(os.path.join(templates, "house"), exist_ok=True)
    os.makedirs(os.path.join(templates, "waiting"), exist_ok=True)
    house_root = house.build()
    nav_root = navigation.build()
    waiting_root = waiting.build()
    shell_path = os.path.join(templates, "house", "shell.json")
    nav_path = os.path.join(templates, "house", "navigation.json")
    waiting_path = os.path.join(templates, "waiting", "shell.json")
    write_template(shell_path, house_root, "The house of scene 2: static shell, furniture, garden, lights and placement points.")
    navigation.write(nav_path, nav_root, "Walkable floor of the house for the old man, the rats and cockroach, and the vacuum.")
    write_template(waiting_path, waiting_root, "The waiting area of scene 1: room, ribs, decorations, lanterns and points.")

    for label, root in (("house/shell", house_root), ("waiting/shell", waiting_root)):
        counts = {c["name"]: count_objects(c) for c in root.get("children", [])}
        print(f"{label}: {count_objects(root)} objects ({', '.join(f'{k} {v}' for k, v in counts.items())})")
    s = nav_root["components"][0]
    print(f"house/navigation: {len(s['floors'])} floors, {len(s['obstacles'])} obstacles, {len(s['agentTypes'])} agent types")

    problems = checks.run(plan.load(shell_path))
    for p in problems:
        print("CHECK:", p)
    print(f"checks: {len(checks.ITEMS)} item points, {len(problems)} problems")

    if not args.no_plan:
        plan.render(plan.load(shell_path), "/tmp/levelgen-plan.png", (-4.5, -8.5, 20.5, 16.5), nav=plan.load(nav_path))
        plan.render(plan.load(waiting_path), "/tmp/levelgen-waiting.png", (-0.5, -0.5, 8.5, 8.5), ppm=80, cut=2.3)
        print("plans: /tmp/levelgen-plan.png, /tmp/levelgen-waiting.png")
    return problems


if __name__ == "__main__":
    sys.exit(1 if main(sys.argv[1:]) else 0)
