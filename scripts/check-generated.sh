#!/usr/bin/env bash
# Runs the level generator and the sound synthesizer into a scratch folder and fails, naming each file,
# where the committed content differs from what they make now.
set -uo pipefail
cd "$(dirname "$0")/.."
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT

python3 tools/levelgen/build.py --no-plan --out "$scratch/templates" >"$scratch/levelgen.log" 2>&1 \
  || { cat "$scratch/levelgen.log"; echo "tools/levelgen failed." >&2; exit 1; }
dotnet run -c Release --project tools/SoundSynth -- "$scratch/sounds" >"$scratch/soundsynth.log" 2>&1 \
  || { cat "$scratch/soundsynth.log"; echo "tools/SoundSynth failed." >&2; exit 1; }

bad=0
# compare GENERATED_FOLDER COMMITTED_FOLDER GENERATOR
compare() {
  local made=$1 committed=$2 generator=$3 file rel
  while IFS= read -r -d '' file; do
    rel=${file#"$made"/}
    if [ ! -f "$committed/$rel" ]; then
      echo "MISSING: $committed/$rel is made by $generator but not committed." >&2; bad=1
    elif ! cmp -s "$file" "$committed/$rel"; then
      echo "DIFFERS: $committed/$rel is not what $generator makes; change the generator and run it, not the file." >&2; bad=1
    fi
  done < <(find "$made" -type f -print0 | sort -z)
}
compare "$scratch/templates" content/templates tools/levelgen
compare "$scratch/sounds" content/sounds tools/SoundSynth

# Every clip in content/sounds comes from the synthesizer; one it no longer makes is stale.
for file in content/sounds/*.wav; do
  [ -f "$scratch/sounds/$(basename "$file")" ] || { echo "STALE: $file is not made by tools/SoundSynth." >&2; bad=1; }
done

if [ "$bad" -ne 0 ]; then
  echo "Generated content is out of step with its generators (see above)." >&2
  exit 1
fi
echo "Generated content matches tools/levelgen and tools/SoundSynth."
