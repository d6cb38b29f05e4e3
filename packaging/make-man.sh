#!/usr/bin/env bash
# Writes the manual pages of the app and of the resistor tool from their own --help, in one language:
#   packaging/make-man.sh en|pt "MONTH YEAR" VERSION APP-BINARY RESISTOR-BINARY OUTPUT-FOLDER
# The synopsis is the help's usage block, the name line its first other paragraph, the description the rest;
# each command of the tool gets a section with its own --help.
set -euo pipefail
lang=$1 month=$2 version=$3 app=$4 tool=$5 out=$6
case "$lang" in
  en) locale=en_US.UTF-8; names=(NAME SYNOPSIS DESCRIPTION COMMANDS); manual="User Commands" ;;
  pt) locale=pt_BR.UTF-8; names=(NOME SINOPSE DESCRIÇÃO COMANDOS); manual="Comandos de usuário" ;;
  *) echo "make-man: no language $lang" >&2; exit 1 ;;
esac

help() { env -u LC_ALL -u LC_MESSAGES LANG="$locale" "$@"; }

# Text as roff draws it verbatim: backslashes and minus signs escaped, no line taken for a request.
roff() { sed -e 's/\\/\\e/g' -e 's/-/\\-/g' -e "s/^\([.']\)/\\\\\&\1/"; }

# The usage block (the lines from "Usage:" to the next blank line), then the first other paragraph, then the rest.
usage() { awk '/^(Usage|Uso):/ { on = 1 } on && /^$/ { exit } on'; }
summary() {
  awk '/^(Usage|Uso):/ { skip = 1 } skip && /^$/ { skip = 0; next } skip { next }
       /^$/ { if (text) exit; next } { text = text (text ? " " : "") $0 } END { print text }' | sed 's/^[^:]*[0-9]: //; s/\.$//'
}
rest() {
  awk -v first="$1" 'BEGIN { seen = 0 } /^(Usage|Uso):/ { skip = 1 } skip && /^$/ { skip = 0; next } skip { next }
       !seen && /^$/ { if (started) seen = 1; next } !seen { started = 1; next } { print }'
}

page() { # program title help [extra]
  local program=$1 title=$2 text=$3
  printf '.TH %s 1 "%s" "%s %s" "%s"\n' "$title" "$month" "$program" "$version" "$manual"
  printf '.SH %s\n%s \\- %s\n' "${names[0]}" "$(roff <<<"$program")" "$(summary <<<"$text" | roff)"
  printf '.SH %s\n.nf\n%s\n.fi\n' "${names[1]}" "$(usage <<<"$text" | sed -E 's/^(Usage|Uso): +//; s/^ +//' | roff)"
  printf '.SH %s\n.nf\n%s\n.fi\n' "${names[2]}" "$(rest "" <<<"$text" | roff)"
}

mkdir -p "$out"
app_name=$(basename "$app")
page "$app_name" "$(tr '[:lower:]' '[:upper:]' <<<"$app_name")" "$(help "$app" --help)" > "$out/$app_name.1"

tool_help=$(help "$tool" --help)
{
  page resistor RESISTOR "$tool_help"
  printf '.SH %s\n' "${names[3]}"
  for command in $(awk '/^  [a-z]+  +/ { print $1 }' <<<"$tool_help"); do
    printf '.SS %s\n.nf\n%s\n.fi\n' "$command" "$(help "$tool" "$command" --help | roff)"
  done
} > "$out/resistor.1"
